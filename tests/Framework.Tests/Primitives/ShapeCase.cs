using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

/// <summary>
/// One record of a shape and what its mesh must be: the counts and the exact signed volume by formula (none for a
/// single-sided flat shape, which is not closed), the box its texture coordinates stay in, and whether the side
/// normals are the stretched shading shortcut rather than perpendicular to their faces.
/// </summary>
internal sealed record ShapeCase(
    Func<PrimitiveBase> Create,
    int Vertices,
    int Faces,
    double? Volume,
    Vector2 UvMin,
    Vector2 UvMax,
    bool TextureCoords = true,
    bool LooseSideNormals = false);
