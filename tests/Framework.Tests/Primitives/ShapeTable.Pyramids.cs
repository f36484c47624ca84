/*
 * Lists the pyramid cases and expects a third of base area times height as volume, with the base
 * area taken by Shoelace over Corners. Only normals that point upward, those of the sides, get the
 * looser check, so the base's normal is still held to its face.
 */
using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

internal static partial class ShapeTable
{
    static Dictionary<string, ShapeCase> Pyramids() => new()
    {
        ["pyramid initial"] = Pyramid(5, 1f, 1f, 1f),
        ["pyramid 3"] = Pyramid(3, 1f, 1f, 1f),
        ["pyramid 3, incline 0"] = Pyramid(3, 2f, 1f, 1f, incline: 0f),
        ["pyramid 4, 2 by 1"] = Pyramid(4, 2f, 1f, 1.5f),
        ["pyramid 6"] = Pyramid(6, 1f, 1f, 2f),
        ["pyramid 7, 1 by 3"] = Pyramid(7, 1f, 3f, 0.5f),
        ["pyramid 32, no texture"] = Pyramid(32, 1f, 1f, 1f, uv: false),
    };

    /// <summary>The side faces' normals are the Part's shading values, normalize(xn, h, yn), not the faces' own.</summary>
    static ShapeCase Pyramid(int n, float width, float depth, float height, float incline = 0.5f, bool uv = true) =>
        new(
            () => Shapes.Create<PrimitivePyramid>(s =>
            {
                // The incline goes to Corners as well as to the shape, so the expected base area
                // follows the same setting.
                var p = s.properties;
                (p.sides, p.width, p.depth, p.height, p.triangleIncline, p.genTextureCoords) = (n, width, depth, height, incline, uv);
            }),
            4 * n + 2, 2 * n, Shoelace(Corners(n, width, depth, incline)) * height / 3.0, Vector2.Zero, TwiceAround, uv,
            LooseNormals: normal => normal.Y > 0f);
}
