using System.Numerics;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The hollow variant: a tray whose walls are <c>hollow.thickness</c> thick round a hollow <c>hollow.height</c> deep
/// from the top, or a tube open at both ends when the hollow is exactly as deep as the box is high. Only the four
/// outer walls are divided into quads; rims, inner walls, floor and bottom are single quads.
/// </summary>
public partial class PrimitiveBox
{
    // Each quad's two triangles over its corners 0 to 3, for quads 1 to 14 (the floor and bottom, 9 and 10, only
    // with a floor; the bottom rim, 11 to 14, only for a tube).
    static readonly int[][] HollowQuadTriangles =
    [
        [3, 2, 0, 0, 2, 1], [1, 0, 2, 2, 0, 3], [0, 3, 1, 1, 3, 2], [2, 1, 3, 3, 1, 0],
        [2, 3, 1, 1, 3, 0], [2, 3, 1, 1, 3, 0], [2, 3, 1, 1, 3, 0], [2, 3, 1, 1, 3, 0],
        [1, 0, 2, 2, 0, 3], [3, 2, 0, 0, 2, 1],
        [2, 3, 1, 1, 3, 0], [0, 1, 3, 3, 1, 2], [3, 0, 2, 2, 0, 1], [1, 2, 0, 0, 2, 3],
    ];

    bool IsTube => properties.hollow.height == properties.height;

    /// <summary>Quads 1 to 10 with a floor, 1 to 8 and 11 to 14 for a tube, as indices into the quad table.</summary>
    IEnumerable<int> HollowQuads() => IsTube ? [0, 1, 2, 3, 4, 5, 6, 7, 10, 11, 12, 13] : Enumerable.Range(0, 10);

    void GenerateVerticesHollowed()
    {
        var p = properties;
        float hw = p.width * 0.5f, hh = p.height * 0.5f, hd = p.depth * 0.5f;
        var t = p.hollow.thickness;
        float iw = hw - t, id = hd - t, fy = hh - p.hollow.height;
        Vector3 up = new(0f, 1f, 0f), down = new(0f, -1f, 0f);

        AddFlat(up, new(-hw, hh, -hd), new(hw, hh, -hd), new(iw, hh, -id), new(-iw, hh, -id));
        AddFlat(up, new(hw, hh, hd), new(-hw, hh, hd), new(-iw, hh, id), new(iw, hh, id));
        AddFlat(up, new(-hw, hh, hd), new(-hw, hh, -hd), new(-iw, hh, -id), new(-iw, hh, id));
        AddFlat(up, new(hw, hh, -hd), new(hw, hh, hd), new(iw, hh, id), new(iw, hh, -id));

        AddFlat(new(0f, 0f, 1f), new(-iw, fy, -id), new(iw, fy, -id), new(iw, hh, -id), new(-iw, hh, -id));
        AddFlat(new(0f, 0f, -1f), new(iw, fy, id), new(-iw, fy, id), new(-iw, hh, id), new(iw, hh, id));
        AddFlat(new(1f, 0f, 0f), new(-iw, fy, id), new(-iw, fy, -id), new(-iw, hh, -id), new(-iw, hh, id));
        AddFlat(new(-1f, 0f, 0f), new(iw, fy, -id), new(iw, fy, id), new(iw, hh, id), new(iw, hh, -id));

        if (IsTube)
        {
            AddFlat(down, new(-hw, -hh, -hd), new(hw, -hh, -hd), new(iw, -hh, -id), new(-iw, -hh, -id));
            AddFlat(down, new(hw, -hh, hd), new(-hw, -hh, hd), new(-iw, -hh, id), new(iw, -hh, id));
            AddFlat(down, new(-hw, -hh, hd), new(-hw, -hh, -hd), new(-iw, -hh, -id), new(-iw, -hh, id));
            AddFlat(down, new(hw, -hh, -hd), new(hw, -hh, hd), new(iw, -hh, id), new(iw, -hh, -id));
        }
        else
        {
            AddFlat(down, new(-hw, -hh, hd), new(hw, -hh, hd), new(hw, -hh, -hd), new(-hw, -hh, -hd));
            AddFlat(up, new(-iw, fy, -id), new(iw, fy, -id), new(iw, fy, id), new(-iw, fy, id));
        }

        AddFaceVertices(2, 5, hw, hh, hd);
        SetTextureCoordsHollowed();
    }

    void GenerateTrianglesHollowed()
    {
        var first = 0;
        foreach (var quad in HollowQuads())
        {
            AddTriangles(first, HollowQuadTriangles[quad]);
            first += 4;
        }
        AddFaceTriangles(2, 5, first);
    }

    /// <summary>
    /// Unwrapped, every quad shows the whole texture. Wrapped, the rims and the floor take the box's top view, each
    /// inner wall is folded from its rim edge toward the middle of that view, and the outer walls are mapped as on the
    /// plain box.
    /// </summary>
    void SetTextureCoordsHollowed()
    {
        var p = properties;
        if (!p.genTextureCoords)
            return;
        if (!p.textureWrapped)
        {
            foreach (var _ in HollowQuads())
            {
                AddUV(new Vector2(0f, 0f));
                AddUV(new Vector2(1f, 0f));
                AddUV(new Vector2(1f, 1f));
                AddUV(new Vector2(0f, 1f));
            }
        }
        else
        {
            float ux = p.hollow.thickness / p.width, uy = p.hollow.thickness / p.depth, e = p.hollow.height / p.depth;
            foreach (var quad in HollowQuads())
            {
                ReadOnlySpan<Vector2> corners = quad switch
                {
                    0 => [new(0f, 0f), new(1f, 0f), new(1f - ux, uy), new(ux, uy)],
                    1 => [new(1f, 1f), new(0f, 1f), new(ux, 1f - uy), new(1f - ux, 1f - uy)],
                    2 => [new(0f, 1f), new(0f, 0f), new(ux, uy), new(ux, 1f - uy)],
                    3 => [new(1f, 0f), new(1f, 1f), new(1f - ux, 1f - uy), new(1f - ux, uy)],
                    4 => [new(ux, uy + e), new(1f - ux, uy + e), new(1f - ux, uy), new(ux, uy)],
                    5 => [new(1f - ux, 1f - uy - e), new(ux, 1f - uy - e), new(ux, 1f - uy), new(1f - ux, 1f - uy)],
                    6 => [new(ux + e, uy), new(ux + e, 1f - uy), new(ux, 1f - uy), new(ux, uy)],
                    7 => [new(1f - ux - e, uy), new(1f - ux - e, 1f - uy), new(1f - ux, 1f - uy), new(1f - ux, uy)],
                    8 => [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
                    9 => [new(ux, uy), new(1f - ux, uy), new(1f - ux, 1f - uy), new(ux, 1f - uy)],
                    10 => [new(0f, 1f), new(1f, 1f), new(1f - ux, 1f - uy), new(ux, 1f - uy)],
                    11 => [new(1f, 0f), new(0f, 0f), new(ux, uy), new(1f - ux, uy)],
                    12 => [new(1f, 0f), new(1f, 1f), new(1f - ux, 1f - uy), new(1f - ux, uy)],
                    _ => [new(0f, 0f), new(0f, 1f), new(ux, 1f - uy), new(ux, uy)],
                };
                foreach (var corner in corners)
                    AddUV(corner);
            }
        }
        AddFaceTextureCoords(2, 5);
    }
}
