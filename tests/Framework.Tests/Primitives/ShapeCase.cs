using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

/// <summary>
/// One record of a shape and what its mesh must be: the counts and the exact signed volume by formula (none for a
/// single-sided flat shape, which is not closed), the box its texture coordinates stay in, and the allowances of
/// shapes whose Parts fix shading values rather than geometric ones.
/// </summary>
/// <param name="Closed">Closed although no formula gives its volume here: closure and a positive volume are checked.</param>
/// <param name="LooseNormals">
/// Flat faces whose shared normal is a shading value of the shape (stretched or tilted off the face, or kept level
/// on a sloping face): only that it points to the face's front side is checked.
/// </param>
/// <param name="ZeroNormals">Normals of length 0 are allowed (a tube of no radius has no direction to point in).</param>
internal sealed record ShapeCase(
    Func<PrimitiveBase> Create,
    int Vertices,
    int Faces,
    double? Volume,
    Vector2 UvMin,
    Vector2 UvMax,
    bool TextureCoords = true,
    bool Closed = false,
    Func<Vector3, bool>? LooseNormals = null,
    bool ZeroNormals = false);
