using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A window grid with a mesh collider: quads of four vertices each, in order the outer sides (when the panel has
/// depth), the horizontal bars from the bottom with the walls of the holes above and below them, and the vertical
/// bars from the left, row by row, with the walls beside them. The front sheet faces −z at z = −depth/2, the back
/// sheet +z at +depth/2; both carry the panel's front view as texture.
/// </summary>
public class PrimitiveGrid : PrimitiveBase
{
    // The three ways a quad's corners 0 to 3 split into two triangles.
    static readonly int[][] Patterns = [[0, 3, 1, 1, 3, 2], [1, 0, 2, 2, 0, 3], [0, 1, 3, 3, 1, 2]];

    public PrimitivePropertyGrid properties = new();

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        if (!Defined())
            return;
        RunBuild(properties, Generate, SetCollider);
    }

    public override void RebuildGeometry()
    {
        if (!Defined())
            return;
        RunRebuild(properties, addComponents: false, Generate, SetCollider);
    }

    /// <summary>New texture coordinates for the current record on the unchanged mesh; vertices, faces and colliders stay.</summary>
    public void ReassignMaterial()
    {
        if (!Defined())
            return;
        ReassignTextureCoords(properties, () => SetTextureCoords(WithSides));
    }

    bool WithSides => properties.depth != 0f;

    /// <summary>
    /// The panel needs at least one column and one row of holes, each of a positive size between its bars; a record
    /// without them, or past the int range, is left alone like a failed guard.
    /// </summary>
    bool Defined()
    {
        var p = properties;
        if (p.columnCount < 1 || p.rowCount < 1)
            return false;
        if (!(p.borderWidth * (p.columnCount + 1f) < p.width && p.borderHeight * (p.rowCount + 1f) < p.height))
            return false;
        long C = p.columnCount, R = p.rowCount;
        var quads = 2 * (R + 1) + 2 * R * (C + 1) + (WithSides ? 4 + 4 * C * R : 0);
        return Fits(4 * quads, 2 * quads);
    }

    void Generate()
    {
        var withSides = WithSides;
        GenerateVertices(withSides);
        GenerateTriangles(withSides);
    }

    void GenerateVertices(bool withSides)
    {
        EachQuad(withSides, quad =>
        {
            foreach (var corner in (ReadOnlySpan<Vector3>)[quad.V0, quad.V1, quad.V2, quad.V3])
            {
                AddVertex(corner);
                AddNormal(quad.Normal);
            }
        });
        SetTextureCoords(withSides);
    }

    void SetTextureCoords(bool withSides)
    {
        if (!properties.genTextureCoords)
            return;
        EachQuad(withSides, quad =>
        {
            AddUV(quad.T0);
            AddUV(quad.T1);
            AddUV(quad.T2);
            AddUV(quad.T3);
        });
    }

    void GenerateTriangles(bool withSides)
    {
        var first = 0;
        EachQuad(withSides, quad =>
        {
            AddTriangles(first, Patterns[quad.Pattern - 1]);
            first += 4;
        });
    }

    /// <summary>One quad of the panel: its corners, its normal, its texture coordinates and its triangle pattern 1 to 3.</summary>
    readonly record struct Quad(Vector3 V0, Vector3 V1, Vector3 V2, Vector3 V3, Vector3 Normal, Vector2 T0, Vector2 T1, Vector2 T2, Vector2 T3, int Pattern);

    /// <summary>Visits the panel's quads in mesh order.</summary>
    void EachQuad(bool withSides, Action<Quad> visit)
    {
        var p = properties;
        float w = p.width, h = p.height, d = p.depth;
        float hw = w * 0.5f, hh = h * 0.5f, hd = d * 0.5f;
        int C = p.columnCount, R = p.rowCount;
        float bw = p.borderWidth, bh = p.borderHeight, k = d / w;
        // The lattice's pitches: one bar and one hole.
        var px = bw + (w - bw * (C + 1f)) / C;
        var py = bh + (h - bh * (R + 1f)) / R;
        float zf = -hd, zb = hd;
        Vector3 up = new(0f, 1f, 0f), down = new(0f, -1f, 0f), left = new(-1f, 0f, 0f), right = new(1f, 0f, 0f);
        Vector3 front = new(0f, 0f, -1f), back = new(0f, 0f, 1f);

        if (withSides)
        {
            visit(new(new(-hw, hh, zf), new(hw, hh, zf), new(hw, hh, zb), new(-hw, hh, zb), up, new(0f, 0f), new(1f, 0f), new(1f, -k), new(0f, -k), 1));
            visit(new(new(-hw, -hh, zb), new(hw, -hh, zb), new(hw, -hh, zf), new(-hw, -hh, zf), down, new(0f, k), new(1f, k), new(1f, 0f), new(0f, 0f), 1));
            visit(new(new(-hw, -hh, zb), new(-hw, -hh, zf), new(-hw, hh, zf), new(-hw, hh, zb), left, new(k, 0f), new(0f, 0f), new(0f, 1f), new(k, 1f), 1));
            visit(new(new(hw, -hh, zf), new(hw, -hh, zb), new(hw, hh, zb), new(hw, hh, zf), right, new(1f, 0f), new(1f - k, 0f), new(1f - k, 1f), new(1f, 1f), 2));
        }

        for (var i = 0; i <= R; i++)
        {
            var yb = -hh + py * i;
            var yt = yb + bh;
            float vb = py * i / h, vt = (bh + py * i) / h, vd = d / h + py * i / h;
            visit(new(new(-hw, yb, zf), new(hw, yb, zf), new(hw, yt, zf), new(-hw, yt, zf), front, new(0f, vb), new(1f, vb), new(1f, vt), new(0f, vt), 2));
            visit(new(new(-hw, yb, zb), new(hw, yb, zb), new(hw, yt, zb), new(-hw, yt, zb), back, new(0f, vb), new(1f, vb), new(1f, vt), new(0f, vt), 3));
            if (!withSides)
                continue;
            for (var c = 0; c < C; c++)
            {
                float xl = -hw + bw + px * c, xr = -hw + px * (c + 1);
                float ul = (bw + px * c) / w, ur = px * (c + 1) / w;
                if (i != R)
                    visit(new(new(xl, yt, zf), new(xr, yt, zf), new(xr, yt, zb), new(xl, yt, zb), up, new(ul, vt), new(ur, vt), new(ur, vd), new(ul, vd), 2));
                if (i != 0)
                    visit(new(new(xl, yb, zb), new(xr, yb, zb), new(xr, yb, zf), new(xl, yb, zf), down, new(ul, vb), new(ur, vb), new(ur, vd), new(ul, vd), 2));
            }
        }

        for (var j = 0; j <= C; j++)
        {
            var xa = -hw + px * j;
            var xb = xa + bw;
            float ua = px * j / w, ub = (bw + px * j) / w;
            for (var r = 0; r < R; r++)
            {
                float yl = -hh + bh + py * r, yh = -hh + py * (r + 1);
                float vl = (bh + py * r) / h, vh = py * (r + 1) / h;
                visit(new(new(xa, yl, zf), new(xb, yl, zf), new(xb, yh, zf), new(xa, yh, zf), front, new(ua, vl), new(ub, vl), new(ub, vh), new(ua, vh), 2));
                visit(new(new(xa, yl, zb), new(xb, yl, zb), new(xb, yh, zb), new(xa, yh, zb), back, new(ua, vl), new(ub, vl), new(ub, vh), new(ua, vh), 3));
                if (!withSides)
                    continue;
                if (j != 0)
                    visit(new(new(xa, yl, zb), new(xa, yl, zf), new(xa, yh, zf), new(xa, yh, zb), left, new(ua + k, vl), new(ua, vl), new(ua, vh), new(ua + k, vh), 2));
                if (j != C)
                    visit(new(new(xb, yl, zf), new(xb, yl, zb), new(xb, yh, zb), new(xb, yh, zf), right, new(ub, vl), new(ub + k, vl), new(ub + k, vh), new(ub, vh), 2));
            }
        }
    }

    void SetCollider(Mesh mesh) => SetMeshColliderRule(properties, mesh);
}
