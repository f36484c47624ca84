using System.Numerics;
using Engine;
using Types = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyStair.Types;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A stair with a mesh collider: straight or spiral, each solid on the ground (<c>Box</c>), a slab whose underside
/// slopes (<c>Closed</c>) or floating treads (<c>Open</c>). Every face's front side points out of the solid it bounds.
/// </summary>
public partial class PrimitiveStair : PrimitiveBase
{
    static readonly Vector3 down = new(0f, -1f, 0f);
    static readonly Vector3 up = new(0f, 1f, 0f);
    static readonly Vector3 left = new(-1f, 0f, 0f);
    static readonly Vector3 right = new(1f, 0f, 0f);
    static readonly Vector3 forward = new(0f, 0f, 1f);
    static readonly Vector3 back = new(0f, 0f, -1f);

    public PrimitivePropertyStair properties = new();

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        var p = properties;
        if (!(p.width > 0f && p.height > 0f && p.depth > 0f) || !CountsFit())
            return;
        RunBuild(p, GenerateGeometry, SetCollider);
    }

    public override void RebuildGeometry()
    {
        if (!CountsFit())
            return;
        RunRebuild(properties, addComponents: false, GenerateGeometry, SetCollider);
    }

    /// <summary>
    /// A straight closed stair divides its base by the step count, so it needs a step; such a record, or one whose
    /// counts pass the int range, is left alone like a failed guard. Other stairs of no steps are bare or empty.
    /// </summary>
    bool CountsFit()
    {
        var p = properties;
        long n = Math.Max(p.steps, 0);
        if (!p.spiral && p.type == Types.Closed && p.steps < 1)
            return false;
        return (p.spiral, p.type) switch
        {
            (_, Types.Open) => Fits(24 * n, 12 * n),
            (false, Types.Closed) => Fits(20 + 14 * n, 10 + 6 * n),
            (false, _) => Fits(14 + 14 * n, 6 + 6 * n),
            _ => Fits(20 * n + 4, 10 * n + 2),
        };
    }

    void GenerateGeometry()
    {
        var p = properties;
        if (!p.spiral)
        {
            switch (p.type)
            {
                case Types.Closed:
                    GenerateVerticesClosed();
                    GenerateTrianglesClosed();
                    break;
                case Types.Open:
                    GenerateVerticesOpen();
                    GenerateTrianglesOpen();
                    break;
                default:
                    GenerateVerticesBox();
                    GenerateTrianglesBox();
                    break;
            }
            return;
        }
        switch (p.type)
        {
            case Types.Box:
                GenerateVerticesSpiralBox();
                break;
            case Types.Closed:
                GenerateVerticesSpiralClosed();
                break;
            case Types.Open:
                GenerateVerticesSpiralOpen();
                GenerateTrianglesOpen();
                break;
        }
    }

    /// <summary>
    /// One floating tread: the box from x = <paramref name="l"/> to <paramref name="r"/>, y = <paramref name="b"/> to
    /// <paramref name="t"/> and z = <paramref name="f"/> to <paramref name="k"/>, turned about +y by the angle whose
    /// cosine and sine are given; six faces of four corners each: bottom, front, top, back, left, right.
    /// </summary>
    void AddTread(float l, float r, float b, float t, float f, float k, float cos, float sin)
    {
        Vector3 Turn(float x, float y, float z) => new(x * cos - z * sin, y, x * sin + z * cos);
        Vector3 Facing(Vector3 n) => Turn(n.X, n.Y, n.Z);
        Vector2 t00 = new(0f, 0f), t10 = new(1f, 0f), t11 = new(1f, 1f), t01 = new(0f, 1f);
        Vector3 lbk = Turn(l, b, k), rbk = Turn(r, b, k), rbf = Turn(r, b, f), lbf = Turn(l, b, f);
        Vector3 ltf = Turn(l, t, f), rtf = Turn(r, t, f), rtk = Turn(r, t, k), ltk = Turn(l, t, k);
        Quad(lbk, rbk, rbf, lbf, down, t00, t10, t11, t01);
        Quad(lbf, rbf, rtf, ltf, Facing(back), t00, t10, t11, t01);
        Quad(ltf, rtf, rtk, ltk, up, t00, t10, t11, t01);
        Quad(ltk, rtk, rbk, lbk, Facing(forward), t11, t01, t00, t10);
        Quad(lbk, lbf, ltf, ltk, Facing(left), t00, t10, t11, t01);
        Quad(rbf, rbk, rtk, rtf, Facing(right), t00, t10, t11, t01);
    }

    void Quad(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 v3, Vector3 normal, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        AddVertex(v0, normal, t0);
        AddVertex(v1, normal, t1);
        AddVertex(v2, normal, t2);
        AddVertex(v3, normal, t3);
    }

    /// <summary>The six faces of every floating tread, straight or spiral, each split as its own pattern says.</summary>
    void GenerateTrianglesOpen()
    {
        ReadOnlySpan<int> pattern = [1, 0, 2, 2, 0, 3, 4, 7, 5, 5, 7, 6, 9, 8, 10, 10, 8, 11, 12, 15, 13, 13, 15, 14, 17, 16, 18, 18, 16, 19, 21, 20, 22, 22, 20, 23];
        for (var b = 0; b < numVertices; b += 24)
            AddTriangles(b, pattern);
    }

    void SetCollider(Mesh mesh) => SetMeshColliderRule(properties, mesh);
}
