using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A torus round the y axis with a mesh collider, optionally cut to an angular section whose two ends are closed by
/// flat discs. Each ring of the tube starts at the top of the tube and turns outward first; its last point is its
/// first. Its rebuild adds a missing mesh filter and renderer.
/// </summary>
public class PrimitiveTorus : PrimitiveBase
{
    public PrimitivePropertyTorus properties = new();

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        if (!(properties.radius > 0f) || !CountsFit())
            return;
        RunBuild(properties, GenerateVertices, SetCollider);
    }

    public override void RebuildGeometry()
    {
        if (!CountsFit())
            return;
        RunRebuild(properties, addComponents: true, GenerateVertices, SetCollider);
    }

    /// <summary>Below one segment either way the rings divide by zero; such a record, or one past the int range, is left alone.</summary>
    bool CountsFit()
    {
        var p = properties;
        long T = p.torusSegments, S = p.ringSegments;
        if (T < 1 || S < 1)
            return false;
        var sliced = Slice(p.sliceOn, p.sliceFrom, p.sliceTo).Active;
        return Fits((T + 1) * (S + 1) + (sliced ? 2 * (S + 2) : 0), 2 * T * S + (sliced ? 2 * S : 0));
    }

    /// <summary>
    /// Point <paramref name="j"/> of the ring at the angle a whose cosine and sine are given: the tube's local point
    /// (ρ·sin ψ, ρ·cos ψ, 0) turned about +y so that local +x points along (cos a, 0, sin a), then moved out to the
    /// ring's centre.
    /// </summary>
    Vector3 RingPoint(float cos, float sin, int j)
    {
        var p = properties;
        var S = p.ringSegments;
        // The last point closes the ring exactly, where 2π would leave a rounding gap.
        var psi = j == S ? 0f : twoPi * j / S;
        float x = p.ringRadius * MathF.Sin(psi), y = p.ringRadius * MathF.Cos(psi);
        return new Vector3(x * cos + cos * p.radius, y, x * sin + sin * p.radius);
    }

    void GenerateVertices()
    {
        var p = properties;
        int T = p.torusSegments, S = p.ringSegments;
        var R = p.radius;
        var (sliced, start, end, range) = Slice(p.sliceOn, p.sliceFrom, p.sliceTo);
        for (var i = 0; i <= T; i++)
        {
            var a = start + range / T * i;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            var centre = new Vector3(cos * R, 0f, sin * R);
            for (var j = 0; j <= S; j++)
            {
                var point = RingPoint(cos, sin, j);
                AddVertex(point);
                AddNormal((point - centre).Normalized);
            }
        }
        if (p.genTextureCoords)
            for (var i = 0; i <= T; i++)
                for (var j = 0; j <= S; j++)
                    AddUV(new Vector2((float)i / T, 1f - (float)j / S));
        if (sliced)
        {
            AddDisc(start, atStart: true);
            AddDisc(end, atStart: false);
        }
        faces.Clear();
        for (var i = 0; i < T; i++)
            for (var j = 0; j < S; j++)
            {
                int a = i * (S + 1) + j, b = (i + 1) * (S + 1) + j;
                faces.Add(new TriangleIndices(a, b, b + 1));
                faces.Add(new TriangleIndices(a, b + 1, a + 1));
            }
        if (!sliced)
            return;
        var c = (T + 1) * (S + 1);
        var c2 = c + S + 2;
        for (var j = 1; j <= S; j++)
            faces.Add(new TriangleIndices(c, c + j, c + j + 1));
        for (var j = 1; j <= S; j++)
            faces.Add(new TriangleIndices(c2, c2 + j + 1, c2 + j));
    }

    /// <summary>
    /// The flat disc closing the section at <paramref name="angle"/>: its centre, then a ring's points, all facing away
    /// from the section (back along the ring at its start, on along it at its end), with texture coordinates (0, 0)
    /// whether or not the tube has any.
    /// </summary>
    void AddDisc(float angle, bool atStart)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        var centre = new Vector3(cos * properties.radius, 0f, sin * properties.radius);
        var top = new Vector3(0f, properties.ringRadius, 0f);
        var normal = atStart ? ComputeNormal(Vector3.Zero, top, centre) : ComputeNormal(Vector3.Zero, centre, top);
        AddVertex(centre, normal, Vector2.Zero);
        for (var j = 0; j <= properties.ringSegments; j++)
            AddVertex(RingPoint(cos, sin, j), normal, Vector2.Zero);
    }

    void SetCollider(Mesh mesh) => SetMeshColliderRule(properties, mesh);
}
