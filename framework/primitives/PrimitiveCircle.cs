/*
 * Builds a disc mesh round the local origin in the plane its direction names, and sizes a thin box
 * collider to it. Building and rebuilding both check the counts first, then hand Generate and
 * SetBoxCollider to the base class. Generate must lay the vertices before the triangles are read
 * against them, because the triangles use fixed indices: each fan is one centre followed by its n
 * rim vertices, and a second fan starts at n + 1.
 */
using System.Numerics;
using Engine;
using FaceDirection = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyCircle.FaceDirection;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>A flat disc as a fan round a centre vertex, single-sided or with an opposite-facing fan, with a thin box collider.</summary>
public class PrimitiveCircle : PrimitiveBase
{
    public PrimitivePropertyCircle properties = new();

    public void Initialize() => BuildGeometry();

    protected override void BuildGeometry()
    {
        if (!CountsFit())
            return;
        RunBuild(properties, Generate, SetBoxCollider);
    }

    public override void RebuildGeometry()
    {
        if (!CountsFit())
            return;
        RunRebuild(properties, addComponents: false, Generate, SetBoxCollider);
    }

    /// <summary>No segments still give the centre alone; only counts past the int range stop the build.</summary>
    bool CountsFit()
    {
        // The 0L makes the arithmetic long, so doubling a huge segment count cannot wrap before
        // Fits sees it. Four segments, double-sided, give 10 vertices and 8 triangles.
        var n = Math.Max(properties.segments, 0L);
        var fans = properties.doubleSided ? 2 : 1;
        return Fits((n + 1) * fans, n * fans);
    }

    void Generate()
    {
        GenerateVertices();
        GenerateTriangles();
    }

    void GenerateVertices()
    {
        var direction = properties.direction;
        if (!properties.doubleSided)
        {
            GenerateFan(direction);
            return;
        }
        // Either direction of an axis yields the same pair in the same order, so a double-sided
        // disc set to Right equals one set to Left.
        var (first, second) = direction switch
        {
            FaceDirection.Left or FaceDirection.Right => (FaceDirection.Left, FaceDirection.Right),
            FaceDirection.Up or FaceDirection.Down => (FaceDirection.Up, FaceDirection.Down),
            _ => (FaceDirection.Forward, FaceDirection.Back),
        };
        GenerateFan(first);
        GenerateFan(second);
    }

    void GenerateFan(FaceDirection layout)
    {
        var n = properties.segments;
        var r = properties.radius;
        // The sign sets which way the rim is walked. GenerateTriangles uses one index pattern for
        // every layout, so this alone turns the winding to agree with the normal; changing one
        // without the other would make them face opposite ways.
        var (sign, normal) = layout switch
        {
            FaceDirection.Left => (1f, new Vector3(-1f, 0f, 0f)),
            FaceDirection.Right => (-1f, new Vector3(1f, 0f, 0f)),
            FaceDirection.Up => (-1f, new Vector3(0f, 1f, 0f)),
            FaceDirection.Down => (1f, new Vector3(0f, -1f, 0f)),
            FaceDirection.Back => (-1f, new Vector3(0f, 0f, 1f)),
            _ => (1f, new Vector3(0f, 0f, -1f)),
        };
        AddVertex(Vector3.Zero, normal, new Vector2(0.5f, 0.5f));
        for (var k = 0; k < n; k++)
        {
            var theta = k * sign * twoPi / n;
            var c = MathF.Cos(theta);
            var q = MathF.Sin(theta);
            // Right and Back mirror u, since they are seen from the other side: on Back the rim
            // point at x = r gets u = 0, on Forward u = 1.
            var (position, uv) = layout switch
            {
                FaceDirection.Left => (new Vector3(0f, r * q, -r * c), new Vector2((c + 1f) * 0.5f, (q + 1f) * 0.5f)),
                FaceDirection.Right => (new Vector3(0f, r * q, -r * c), new Vector2((1f - c) * 0.5f, (q + 1f) * 0.5f)),
                FaceDirection.Up => (new Vector3(r * c, 0f, -r * q), new Vector2((c + 1f) * 0.5f, (1f - q) * 0.5f)),
                FaceDirection.Down => (new Vector3(r * c, 0f, -r * q), new Vector2((c + 1f) * 0.5f, (q + 1f) * 0.5f)),
                FaceDirection.Back => (new Vector3(r * c, r * q, 0f), new Vector2((1f - c) * 0.5f, (q + 1f) * 0.5f)),
                _ => (new Vector3(r * c, r * q, 0f), new Vector2((c + 1f) * 0.5f, (q + 1f) * 0.5f)),
            };
            AddVertex(position, normal, uv);
        }
    }

    void GenerateTriangles()
    {
        var n = properties.segments;
        // The modulo closes the fan on its first rim vertex instead of a duplicate. With n = 4 the
        // last triangle is (4, 0, 1), and in the second fan (9, 5, 6).
        for (var k = 0; k < n; k++)
            faces.Add(new TriangleIndices(k + 1, 0, (k + 1) % n + 1));
        if (!properties.doubleSided)
            return;
        for (var k = 0; k < n; k++)
            faces.Add(new TriangleIndices(n + 2 + k, n + 1, n + 2 + (k + 1) % n));
    }

    void SetBoxCollider(Mesh mesh)
    {
        var d = 2f * properties.radius;
        SetBoxColliderRule(properties, properties.direction switch
        {
            FaceDirection.Left or FaceDirection.Right => new Vector3(0.001f, d, d),
            FaceDirection.Up or FaceDirection.Down => new Vector3(d, 0.001f, d),
            _ => new Vector3(d, d, 0.001f),
        });
    }
}
