/*
 * Lists the grid cases, panels with C by R holes, and works out each mesh's counts, volume and
 * texture range from the same sizes that the shape gets. A depth of 0 takes away the outer and
 * inner side walls, and the range falls back to the unit square.
 */
using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

internal static partial class ShapeTable
{
    static Dictionary<string, ShapeCase> Grids() => new()
    {
        ["grid initial"] = Grid(2, 2, 1f, 1f, 1f, 0f, 0f),
        ["grid 4x3x1, 2 by 1"] = Grid(2, 1, 4f, 3f, 1f, 0.5f, 0.25f),
        ["grid 2 by 2, deep"] = Grid(2, 2, 1f, 1f, 1f, 0.1f, 0.1f),
        ["grid 3 by 4, thin"] = Grid(3, 4, 2f, 3f, 0.05f, 0.1f, 0.2f),
        ["grid 1 by 1"] = Grid(1, 1, 1f, 1f, 0.3f, 0.2f, 0.2f),
        ["grid flat"] = Grid(2, 1, 4f, 3f, 0f, 0.5f, 0.25f),
        ["grid flat, no texture"] = Grid(3, 3, 1f, 1f, 0f, 0.1f, 0.05f, uv: false),
    };

    /// <summary>
    /// The panel less its holes, times the depth; the side walls' texture coordinates run by depth / width past the
    /// front view's unit square.
    /// </summary>
    static ShapeCase Grid(int C, int R, float width, float height, float depth, float borderWidth, float borderHeight, bool uv = true)
    {
        var sides = depth != 0f;
        // Front and back each have R + 1 bars across and R(C + 1) pieces beside the holes; the
        // sides add four outer walls and four per hole. A 2 by 2 grid has 6 + 12 + 20 = 38.
        var quads = 2 * (R + 1) + 2 * R * (C + 1) + (sides ? 4 + 4 * C * R : 0);
        // C holes lie between C + 1 borders: width 4 with two holes and borders of 0.5 leaves (4 -
        // 1.5) / 2 = 1.25 for each.
        double holeWidth = (width - borderWidth * (C + 1.0)) / C, holeHeight = (height - borderHeight * (R + 1.0)) / R;
        var volume = ((double)width * height - C * R * holeWidth * holeHeight) * depth;
        var k = depth / width;
        var (min, max) = sides
            ? (new Vector2(MathF.Min(0f, 1f - k), -k), new Vector2(1f + k, MathF.Max(1f, (depth + height - borderHeight) / height)))
            : (Vector2.Zero, Vector2.One);
        return new ShapeCase(
            () => Shapes.Create<PrimitiveGrid>(s =>
            {
                var p = s.properties;
                (p.columnCount, p.rowCount, p.width, p.height, p.depth) = (C, R, width, height, depth);
                (p.borderWidth, p.borderHeight, p.genTextureCoords) = (borderWidth, borderHeight, uv);
            }),
            4 * quads, 2 * quads, volume, min, max, uv);
    }
}
