using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// An upright prism on a polygon scaled to <c>width</c> by <c>depth</c>, filled or hollow, every side with its own flat
/// normal, and a mesh collider. Four sides make a box, three a triangle with a movable corner, others a regular polygon.
/// The side normals of a regular polygon are stretched by the half sizes rather than made perpendicular, a shading
/// shortcut that tilts them off their faces when width and depth differ.
/// </summary>
public class PrimitiveColumn : PrimitiveBase
{
    static readonly Vector3 down = new(0f, -1f, 0f);
    static readonly Vector3 up = new(0f, 1f, 0f);

    public PrimitivePropertyColumn properties = new();

    float[] xc = [];
    float[] yc = [];
    float[] edgeX = [];
    float[] edgeY = [];

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        var p = properties;
        if (!(p.width > 0f && p.height > 0f && p.depth > 0f) || !CountsFit())
            return;
        ComputePolygon();
        RunBuild(p, Generate, SetCollider);
    }

    public override void RebuildGeometry()
    {
        if (!CountsFit())
            return;
        ComputePolygon();
        RunRebuild(properties, addComponents: false, Generate, SetCollider);
    }

    /// <summary>Below one side the polygon has no corners.</summary>
    bool CountsFit()
    {
        long n = properties.sides;
        return n >= 1 && (properties.hollow.enabled ? Fits(12 * n + 4, 8 * n) : Fits(6 * n + 4, 4 * n));
    }

    /// <summary>The unit polygon, closed by repeating its first corner; consecutive corners turn from +X toward +Z.</summary>
    void ComputePolygon()
    {
        var n = properties.sides;
        if (xc.Length != n + 1)
        {
            xc = new float[n + 1];
            yc = new float[n + 1];
        }
        UnitPolygon.Fill(xc, yc, n, properties.triangleIncline);
    }

    void Generate()
    {
        GenerateVertices(properties.height, properties.sides, xc, yc);
        GenerateTriangles(properties.sides);
    }

    void GenerateVertices(float height, int numCircleSegments, float[] xc, float[] yc)
    {
        if (properties.hollow.enabled)
            GenerateVerticesHollow(height, numCircleSegments, xc, yc);
        else
            GenerateVerticesFilled(height, numCircleSegments, xc, yc);
    }

    void GenerateTriangles(int numCircleSegments)
    {
        if (properties.hollow.enabled)
            GenerateTrianglesHollow(numCircleSegments);
        else
            GenerateTrianglesFilled(numCircleSegments);
    }

    /// <summary>One outward 2D normal per edge k, from corner k to corner k + 1, in arrays kept from build to build.</summary>
    void ComputeNormals(int numCircleSegments, float halfWidth, float halfDepth, out float[] xn, out float[] yn)
    {
        var n = numCircleSegments;
        if (edgeX.Length != n)
        {
            edgeX = new float[n];
            edgeY = new float[n];
        }
        xn = edgeX;
        yn = edgeY;
        UnitPolygon.SideDirections(xn, yn, n, halfWidth, halfDepth, properties.triangleIncline);
    }

    /// <summary>The edges whose side faces meet at corner i: edge 0 at the first, edge n − 1 at the last, both elsewhere.</summary>
    static (int First, int Last) EdgesAt(int i, int n) => i == 0 ? (0, 0) : i == n ? (n - 1, n - 1) : (i - 1, i);

    void GenerateVerticesFilled(float height, int numCircleSegments, float[] xc, float[] yc)
    {
        var n = numCircleSegments;
        float hw = properties.width * 0.5f, hd = properties.depth * 0.5f;
        float y0 = height * -0.5f, y1 = height * 0.5f;
        ComputeNormals(n, hw, hd, out var xn, out var yn);
        AddVertex(new Vector3(0f, y0, 0f), down, new Vector2(0.5f, 0.5f));
        AddVertex(new Vector3(0f, y1, 0f), up, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= n; i++)
        {
            float px = hw * xc[i], pz = hd * yc[i];
            var cap = new Vector2((hw * xc[i] + 1f) * 0.5f, (hd * yc[i] + 1f) * 0.5f);
            AddVertex(new Vector3(px, y0, pz), down, cap);
            AddVertex(new Vector3(px, y1, pz), up, cap);
            float u0 = 2f * i / n, u1 = (2f * i + 1f) / n;
            var (firstEdge, lastEdge) = EdgesAt(i, n);
            for (var edge = firstEdge; edge <= lastEdge; edge++)
            {
                var normal = new Vector3(xn[edge], 0f, yn[edge]).Normalized;
                AddVertex(new Vector3(px, y0, pz), normal, new Vector2(u0, 0f));
                AddVertex(new Vector3(px, y1, pz), normal, new Vector2(u1, 1f));
            }
        }
    }

    void GenerateTrianglesFilled(int numCircleSegments)
    {
        for (var i = 0; i < numCircleSegments; i++)
        {
            int c = i == 0 ? 2 : 6 * i, next = 6 * (i + 1);
            var s = i == 0 ? 4 : 6 * i + 4;
            var a = 6 * (i + 1) + 2;
            faces.Add(new TriangleIndices(next, 0, c));
            faces.Add(new TriangleIndices(c + 1, 1, next + 1));
            faces.Add(new TriangleIndices(a, s, a + 1));
            faces.Add(new TriangleIndices(a + 1, s, s + 1));
        }
    }

    void GenerateVerticesHollow(float height, int numCircleSegments, float[] xc, float[] yc)
    {
        var n = numCircleSegments;
        var ratio = properties.hollow.ratio;
        float hw = properties.width * 0.5f, hd = properties.depth * 0.5f;
        float y0 = height * -0.5f, y1 = height * 0.5f;
        ComputeNormals(n, hw, hd, out var xn, out var yn);
        // A triangle shrinks toward its centroid, the others toward the axis.
        var centroid = n == 3
            ? new Vector2((hw * xc[0] + hw * xc[1] + hw * xc[2]) / 3f, (hd * yc[0] + hd * yc[1] + hd * yc[2]) / 3f)
            : Vector2.Zero;
        for (var i = 0; i <= n; i++)
        {
            float px = hw * xc[i], pz = hd * yc[i];
            float qx, qz;
            if (n == 3)
                (qx, qz) = (centroid.X * (1f - ratio) + ratio * px, centroid.Y * (1f - ratio) + ratio * pz);
            else
                (qx, qz) = (hw * xc[i] * ratio, hd * yc[i] * ratio);
            var innerCap = new Vector2((xc[i] * ratio + 1f) * 0.5f, (ratio * yc[i] + 1f) * 0.5f);
            var outerCap = new Vector2((xc[i] + 1f) * 0.5f, (yc[i] + 1f) * 0.5f);
            AddVertex(new Vector3(qx, y0, qz), down, innerCap);
            AddVertex(new Vector3(px, y0, pz), down, outerCap);
            AddVertex(new Vector3(px, y1, pz), up, outerCap);
            AddVertex(new Vector3(qx, y1, qz), up, innerCap);
            float u0 = 2f * i / n, u1 = (2f * i + 1f) / n;
            var (firstEdge, lastEdge) = EdgesAt(i, n);
            for (var edge = firstEdge; edge <= lastEdge; edge++)
            {
                var outward = new Vector3(xn[edge], 0f, yn[edge]).Normalized;
                var inward = new Vector3(-xn[edge], 0f, -yn[edge]).Normalized;
                AddVertex(new Vector3(px, y0, pz), outward, new Vector2(u0, 0f));
                AddVertex(new Vector3(px, y1, pz), outward, new Vector2(u1, 1f));
                AddVertex(new Vector3(qx, y1, qz), inward, new Vector2(u1, 1f));
                AddVertex(new Vector3(qx, y0, qz), inward, new Vector2(u0, 0f));
            }
        }
    }

    void GenerateTrianglesHollow(int numCircleSegments)
    {
        static int Corner(int i) => i == 0 ? 0 : 8 + 12 * (i - 1);
        for (var i = 0; i < numCircleSegments; i++)
        {
            int c = Corner(i), next = Corner(i + 1);
            var s = i == 0 ? c + 4 : c + 8;
            var a = next + 4;
            faces.Add(new TriangleIndices(next, c, next + 1));
            faces.Add(new TriangleIndices(next + 1, c, c + 1));
            faces.Add(new TriangleIndices(next + 2, c + 2, next + 3));
            faces.Add(new TriangleIndices(next + 3, c + 2, c + 3));
            faces.Add(new TriangleIndices(a, s, a + 1));
            faces.Add(new TriangleIndices(a + 1, s, s + 1));
            faces.Add(new TriangleIndices(a + 2, s + 2, a + 3));
            faces.Add(new TriangleIndices(a + 3, s + 2, s + 3));
        }
    }

    void SetCollider(Mesh mesh) => SetMeshColliderRule(properties, mesh);
}
