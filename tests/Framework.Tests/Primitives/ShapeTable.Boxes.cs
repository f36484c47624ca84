/*
 * Names the box cases and works out by formula what each mesh must hold, with one helper each for
 * plain, slanted, bevelled and hollow boxes. A helper turns segments and sizes into vertex count,
 * triangle count, volume and texture range. It passes CreateBox on inside a delegate, so no shape
 * is made until the case's Create runs. The same arguments feed the formula and the shape, so the
 * two have to be changed together.
 */
using System.Numerics;
using Varnholt.Feature.Procedural.Primitive;
using BoxOptions = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyBox.Options;

namespace Framework.Tests.Primitives;

internal static partial class ShapeTable
{
    static Dictionary<string, ShapeCase> Boxes() => new()
    {
        ["box initial"] = Box(1, 1, 1, 1f, 1f, 1f),
        ["box 2x3x4 segments"] = Box(2, 3, 4, 1f, 1f, 1f),
        ["box 2x4x6, wrapped"] = Box(1, 2, 3, 2f, 4f, 6f, wrapped: true),
        ["box 3x1x0.5, wrapped, segments"] = Box(3, 2, 2, 3f, 1f, 0.5f, wrapped: true),
        ["box, no texture, offset"] = Box(2, 1, 1, 1f, 2f, 1f, uv: false, offset: new Vector3(2f, -1f, 0.5f)),
        ["slanted 2x4x6 by 0.5, 1"] = Slanted(1, 1, 1, 2f, 4f, 6f, 0.5f, 1f),
        ["slanted, segments, wrapped"] = Slanted(3, 2, 4, 2f, 4f, 6f, 0.5f, 1f, wrapped: true),
        ["slanted x only"] = Slanted(2, 2, 2, 1f, 1f, 1f, 0.3f, 0f),
        ["slanted y only, wrapped"] = Slanted(1, 3, 2, 1f, 2f, 1f, 0f, 0.2f, wrapped: true),
        ["bevelled cube 0.1"] = Bevelled(1, 1, 1, 1f, 1f, 1f, 0.1f),
        ["bevelled 2x3x4 segments"] = Bevelled(2, 3, 4, 1f, 1f, 1f, 0.1f),
        ["bevelled 2x1x6, wrapped"] = Bevelled(1, 3, 4, 2f, 1f, 6f, 0.25f, wrapped: true),
        ["tray 0.1 by 0.5"] = Hollow(1, 1, 1, 1f, 1f, 1f, 0.1f, 0.5f),
        ["tray 2x3x4 segments"] = Hollow(2, 3, 4, 1f, 1f, 1f, 0.1f, 0.5f),
        ["tray 2x4, wrapped"] = Hollow(2, 2, 2, 2f, 4f, 3f, 0.25f, 2f, wrapped: true),
        ["box tube"] = Hollow(1, 1, 1, 1f, 1f, 1f, 0.1f, 1f),
        ["box tube, segments, wrapped"] = Hollow(3, 1, 2, 2f, 1f, 1.5f, 0.2f, 1.5f, wrapped: true),
    };

    static PrimitiveBox CreateBox(int W, int D, int H, float width, float depth, float height, bool wrapped, Action<PrimitivePropertyBox> option) =>
        Shapes.Create<PrimitiveBox>(s =>
        {
            var p = s.properties;
            (p.widthSegments, p.depthSegments, p.heightSegments) = (W, D, H);
            (p.width, p.depth, p.height, p.textureWrapped) = (width, depth, height, wrapped);
            // Runs last, so an option finds the sizes already set and may replace them.
            option(p);
        });

    /// <summary>
    /// Two faces of (W + 1)(D + 1) vertices, none shared with the walls: 2 by 3 segments give 24.
    /// </summary>
    static int BoxFaces(int W, int D, int H) => 2 * (W + 1) * (D + 1);

    static int BoxWalls(int W, int D, int H) => 2 * (W + 1) * (H + 1) + 2 * (D + 1) * (H + 1);

    /// <summary>Wrapped, the faces across z run depth / width in texture space, from 1 − that to 1 on −y and −x.</summary>
    static (Vector2 Min, Vector2 Max) WrappedRange(float width, float depth, bool wrapped)
    {
        // A 2 by 4 box has k = 2 and so the range -1 to 2; at 3 by 1, k is a third and the range
        // stays 0 to 1.
        var k = depth / width;
        return wrapped ? (new Vector2(MathF.Min(0f, 1f - k)), new Vector2(MathF.Max(1f, k))) : (Vector2.Zero, Vector2.One);
    }

    static ShapeCase Box(int W, int D, int H, float width, float depth, float height, bool wrapped = false, bool uv = true, Vector3 offset = default)
    {
        var (min, max) = WrappedRange(width, depth, wrapped);
        return new ShapeCase(
            () => CreateBox(W, D, H, width, depth, height, wrapped, p => (p.genTextureCoords, p.offset) = (uv, offset)),
            BoxFaces(W, D, H) + BoxWalls(W, D, H), 4 * (W * D + W * H + D * H),
            (double)width * height * depth, min, max, uv);
    }

    static ShapeCase Slanted(int W, int D, int H, float width, float depth, float height, float sx, float sy, bool wrapped = false)
    {
        double wt = width - 2.0 * sx, ht = height - 2.0 * sy;
        // Prismoid rule: depth / 6 times both end areas plus four middle areas, where (width +
        // wt)(height + ht) already is four times the middle one. For 2x4x6 by 0.5 and 1 that is 4
        // / 6 × (12 + 4 + 30), about 30.67.
        var volume = depth / 6.0 * (width * height + wt * ht + (width + wt) * (height + ht));
        return new ShapeCase(
            () => CreateBox(W, D, H, width, depth, height, wrapped, p => (p.option, p.slantedSides.size) = (BoxOptions.SlantedSides, new Vector2(sx, sy))),
            BoxFaces(W, D, H) + BoxWalls(W, D, H), 4 * (W * D + W * H + D * H), volume, Vector2.Zero, Unit);
    }

    /// <summary>The volume follows from cutting a prism of b²/2 along every edge and keeping a corner simplex of b³/6 at each corner.</summary>
    static ShapeCase Bevelled(int W, int D, int H, float width, float depth, float height, float bevel, bool wrapped = false)
    {
        double b = bevel;
        var volume = (double)width * height * depth - 2.0 * b * b * (width + height + depth) + 16.0 / 3.0 * b * b * b;
        // Twelve edge strips of four vertices and eight corner triangles of three add 72 vertices
        // and 24 + 8 = 32 triangles.
        return new ShapeCase(
            () => CreateBox(W, D, H, width, depth, height, wrapped, p => (p.option, p.beveledEdge.width) = (BoxOptions.BeveledEdge, bevel)),
            72 + BoxFaces(W, D, H) + BoxWalls(W, D, H), 32 + 4 * (W * D + W * H + D * H), volume, Vector2.Zero, Unit);
    }

    static ShapeCase Hollow(int W, int D, int H, float width, float depth, float height, float thickness, float hollow, bool wrapped = false)
    {
        // An exact float comparison: the tube cases pass the same literal for hollow and height,
        // so rounding cannot part them. A hollow that deep leaves no floor, which changes the
        // counts below.
        var tube = hollow == height;
        var (min, max) = WrappedRange(width, depth, wrapped);
        if (wrapped)
        {
            // The inner walls fold in from the rim by hollow / depth, past the middle of the top view when deep.
            float ux = thickness / width, uy = thickness / depth, e = hollow / depth;
            // The 2x1x1.5 tube with walls of 0.2 has ux = 0.1, uy = 0.2 and e = 1.5, so its range
            // grows from the unit square to (-0.6, -0.7) and (1.6, 1.7).
            min = Vector2.Min(min, new Vector2(1f - ux - e, 1f - uy - e));
            max = Vector2.Max(max, new Vector2(ux + e, uy + e));
        }
        // The outer box less the pit: for the tray 0.1 by 0.5 it is 1 - 0.8 × 0.8 × 0.5 = 0.68.
        var volume = (double)width * height * depth - (width - 2.0 * thickness) * (depth - 2.0 * thickness) * hollow;
        return new ShapeCase(
            () => CreateBox(W, D, H, width, depth, height, wrapped, p => (p.option, p.hollow.thickness, p.hollow.height) = (BoxOptions.Hollow, thickness, hollow)),
            (tube ? 48 : 40) + BoxWalls(W, D, H), (tube ? 24 : 20) + 4 * (W * H + D * H), volume, min, max);
    }
}
