using System.Numerics;
using Engine;
using Types = Varnholt.Feature.Procedural.Primitive.PrimitivePropertySection.Types;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A section with a mesh collider: a profile's closed outline of points P0 … P(n−1) extruded straight up. The bottom
/// ring (vertices 0 … n−1) and the top ring (n … 2n−1) carry the profile's own triangulation; then every side face
/// owns four vertices from 2n on. Each profile is a table of points, of bottom and top triangles and of side faces.
/// </summary>
public partial class PrimitiveSection : PrimitiveBase
{
    static readonly Vector3 down = new(0f, -1f, 0f);
    static readonly Vector3 up = new(0f, 1f, 0f);
    static readonly Vector3 minusZ = new(0f, 0f, -1f);
    static readonly Vector3 plusZ = new(0f, 0f, 1f);
    static readonly Vector3 minusX = new(-1f, 0f, 0f);
    static readonly Vector3 plusX = new(1f, 0f, 0f);

    public PrimitivePropertySection properties = new();

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        var p = properties;
        if (!(p.width > 0f && p.height > 0f && p.depth > 0f))
            return;
        RunBuild(p, GenerateGeometry, SetCollider);
    }

    public override void RebuildGeometry() => RunRebuild(properties, addComponents: false, GenerateGeometry, SetCollider);

    void GenerateGeometry()
    {
        switch (properties.type)
        {
            case Types.IType:
                GenerateVerticesIType();
                GenerateTrianglesIType();
                break;
            case Types.CType:
                GenerateVerticesCType();
                GenerateTrianglesCType();
                break;
            case Types.TType:
                GenerateVerticesTType();
                GenerateTrianglesTType();
                break;
            default:
                GenerateVerticesLType();
                GenerateTrianglesLType();
                break;
        }
    }

    /// <summary>
    /// One side face: the edge from point <c>A</c> to point <c>B</c>, its outward axis normal, the tilted normal it
    /// takes when the tips have thicknesses of their own (none where the tips leave it upright), and its u at A and B.
    /// </summary>
    readonly record struct SideFace(int A, int B, Vector3 Normal, Vector3? CapNormal, float UA, float UB);

    /// <summary>The tip thicknesses cF, cB, cS: the caps with <c>capThickness</c>, else the thicknesses themselves.</summary>
    (float Front, float Back, float Side) Tips()
    {
        var p = properties;
        return p.capThickness ? (p.frontCap, p.backCap, p.sideCap) : (p.frontThickness, p.backThickness, p.sideThickness);
    }

    /// <summary>
    /// The rings and the side faces of a profile, in that order, each vertex with its normal and texture coordinate
    /// whether or not the mesh takes texture coordinates. The bottom ring is mapped as seen from below, the top ring
    /// from above; a side face's v runs from 0 at the bottom to 1 at the top.
    /// </summary>
    void Extrude(ReadOnlySpan<Vector2> points, ReadOnlySpan<SideFace> sides)
    {
        var p = properties;
        float w = p.width, d = p.depth, h = p.height, hw = w * 0.5f, hd = d * 0.5f;
        foreach (var point in points)
        {
            AddVertex(new Vector3(point.X, 0f, point.Y));
            AddNormal(down);
            AddUV(new Vector2((point.X + hw) / w, (hd - point.Y) / d));
        }
        foreach (var point in points)
        {
            AddVertex(new Vector3(point.X, h, point.Y));
            AddNormal(up);
            AddUV(new Vector2((point.X + hw) / w, (point.Y + hd) / d));
        }
        foreach (var side in sides)
        {
            var normal = p.capThickness && side.CapNormal is { } tilted ? tilted.Normalized : side.Normal;
            Vector2 a = points[side.A], b = points[side.B];
            AddVertex(new Vector3(a.X, 0f, a.Y));
            AddVertex(new Vector3(b.X, 0f, b.Y));
            AddVertex(new Vector3(b.X, h, b.Y));
            AddVertex(new Vector3(a.X, h, a.Y));
            for (var corner = 0; corner < 4; corner++)
                AddNormal(normal);
            AddUV(new Vector2(side.UA, 0f));
            AddUV(new Vector2(side.UB, 0f));
            AddUV(new Vector2(side.UB, 1f));
            AddUV(new Vector2(side.UA, 1f));
        }
    }

    /// <summary>
    /// The profile's fixed triangles: the bottom ones over the point numbers, the top ones over the top ring, then two
    /// per side face, split along one diagonal (pattern A, 'A' in <paramref name="patterns"/>) or the other (B).
    /// </summary>
    void ExtrusionTriangles(int n, ReadOnlySpan<int> bottom, ReadOnlySpan<int> top, string patterns)
    {
        AddTriangles(0, bottom);
        AddTriangles(n, top);
        for (var j = 0; j < patterns.Length; j++)
        {
            var k = 2 * n + 4 * j;
            if (patterns[j] == 'A')
            {
                faces.Add(new TriangleIndices(k + 1, k, k + 2));
                faces.Add(new TriangleIndices(k + 2, k, k + 3));
            }
            else
            {
                faces.Add(new TriangleIndices(k, k + 3, k + 1));
                faces.Add(new TriangleIndices(k + 1, k + 3, k + 2));
            }
        }
    }

    void SetCollider(Mesh mesh) => SetMeshColliderRule(properties, mesh);
}
