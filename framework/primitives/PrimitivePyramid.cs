using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A pyramid with a mesh collider: a fan closing the base, and each side face flat-shaded with a normal of its own.
/// That normal tilts the side's horizontal direction up by the height, normalize(xn, h, yn), a shading value that is
/// not perpendicular to the face (18° off on the unit four-sided pyramid). The base polygon of the last build or
/// rebuild stays in <see cref="xc"/> and <see cref="yc"/>.
/// </summary>
public class PrimitivePyramid : PrimitiveBase
{
    static readonly Vector3 down = new(0f, -1f, 0f);

    public PrimitivePropertyPyramid properties = new();
    public float[]? xc;
    public float[]? yc;

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        var p = properties;
        if (!(p.width > 0f && p.depth > 0f && p.height > 0f) || !CountsFit())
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

    /// <summary>Below three sides there is no base to stand on; such a record, or one past the int range, is left alone.</summary>
    bool CountsFit()
    {
        long n = properties.sides;
        return n >= 3 && Fits(4 * n + 2, 2 * n);
    }

    void ComputePolygon()
    {
        var n = properties.sides;
        xc = new float[n + 1];
        yc = new float[n + 1];
        UnitPolygon.Fill(xc, yc, n, properties.triangleIncline);
    }

    void Generate()
    {
        GenerateVertices(properties.height, properties.sides, xc!, yc!);
        GenerateTriangles(properties.height, properties.sides);
    }

    void ComputeNormals(int numCircleSegments, float halfWidth, float halfDepth, out float[] xn, out float[] yn)
    {
        xn = new float[numCircleSegments];
        yn = new float[numCircleSegments];
        UnitPolygon.SideDirections(xn, yn, numCircleSegments, halfWidth, halfDepth, properties.triangleIncline);
    }

    /// <summary>
    /// The base centre, then per corner its base-ring vertex, the end of the face before it and the start and apex of
    /// the face after it. The base maps the unit polygon onto the unit square; the sides run u from 0 to 2.
    /// </summary>
    void GenerateVertices(float height, int numCircleSegments, float[] xc, float[] yc)
    {
        var n = numCircleSegments;
        float hw = properties.width * 0.5f, hd = properties.depth * 0.5f;
        ComputeNormals(n, hw, hd, out var xn, out var yn);
        Vector3 Normal(int face) => new Vector3(xn[face], properties.height, yn[face]).Normalized;
        var apex = new Vector3(0f, height * 0.5f, 0f);
        AddVertex(new Vector3(0f, -height * 0.5f, 0f), down, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= n; i++)
        {
            var corner = new Vector3(hw * xc[i], -height * 0.5f, hd * yc[i]);
            AddVertex(corner, down, new Vector2((xc[i] + 1f) / 2f, (yc[i] + 1f) / 2f));
            var u = 2f * i / n;
            if (i >= 1)
                AddVertex(corner, Normal(i - 1), new Vector2(u, 0f));
            if (i <= n - 1)
            {
                AddVertex(corner, Normal(i), new Vector2(u, 0f));
                AddVertex(apex, Normal(i), new Vector2((2f * i + 1f) / n, 1f));
            }
        }
    }

    void GenerateTriangles(float height, int numCircleSegments)
    {
        for (var i = 0; i < numCircleSegments; i++)
        {
            faces.Add(i == 0 ? new TriangleIndices(4, 0, 1) : new TriangleIndices(4 * i + 4, 0, 4 * i));
            faces.Add(new TriangleIndices(4 * i + 5, 4 * i + 2, 4 * i + 3));
        }
    }

    void SetCollider(Mesh mesh) => SetMeshColliderRule(properties, mesh);
}
