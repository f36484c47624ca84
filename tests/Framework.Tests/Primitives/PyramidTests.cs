/*
 * Fixes the corner layout, normals and side-count rules of PrimitivePyramid. Create edits a fresh
 * record and builds the shape, and the tests then read known vertex slots. A pyramid of n sides
 * has 4n + 2 vertices and 2n triangles; slot 1 is the first base corner, slot 3 the apex, and base
 * corner k after the first sits at 4k. Inserting a vertex anywhere in that order shifts the slots
 * these tests read.
 */
using System.Numerics;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

public sealed class PyramidTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static PrimitivePyramid Create(Action<PrimitivePropertyPyramid> set) => Shapes.Create<PrimitivePyramid>(s => set(s.properties));

    /// <summary>
    /// Clamps the dot product because rounding can push it just past 1, where Acos returns NaN.
    /// </summary>
    static float Degrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void The_initial_pyramid_has_five_sides_from_plus_z_and_its_apex_above_the_centre()
    {
        var pyramid = Create(_ => { });
        var mesh = Shapes.MeshOf(pyramid);

        Assert.Equal((22, 10), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Geometry.Near(new Vector3(0f, -0.5f, 0.5f), mesh.Vertices[1]);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), mesh.Vertices[3]);
        // The polygon arrays hold one entry more than there are sides, as the first corner is
        // repeated to close the ring; slot 20 = 4 * 5 is that repeat.
        Assert.Equal((6, 6), (pyramid.xc!.Length, pyramid.yc!.Length));
        Assert.Equal((2f, 0f), (mesh.UV[21].X, mesh.UV[21].Y));
        Geometry.Near(mesh.Vertices[1], mesh.Vertices[20]);
    }

    [Fact]
    public void Four_sides_stand_on_the_rectangle_with_normals_tilted_by_the_height_not_across_the_faces()
    {
        var mesh = Shapes.MeshOf(Create(p => p.sides = 4));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), v[1]);
        Assert.Equal((-0.5f, -0.5f), (v[2].Z, v[5].Z));
        Geometry.Near(Vector3.Normalize(new Vector3(0f, 1f, -1f)), n[2]);
        var face = Vector3.Cross(v[2] - v[5], v[3] - v[5]);
        // The true face normal is along (0, 0.5, -1), 26.57 degrees above the horizontal, while
        // the stored one is at 45 degrees; the difference is 18.43.
        Assert.Equal(18.43f, Degrees(n[2], face), 0.01f);
    }

    /// <summary>
    /// The corner's z is (incline - 0.5) * depth: with a depth of 2, an incline of 0 gives -1, 0.5
    /// gives 0 and 1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 1f)]
    public void Three_sides_put_the_right_hand_corner_where_the_incline_says(float incline, float z)
    {
        var v = Shapes.MeshOf(Create(p => (p.sides, p.width, p.depth, p.triangleIncline) = (3, 2f, 2f, incline))).Vertices;

        Assert.Equal([new(-1f, -1f), new(1f, z), new(-1f, 1f)], new[] { v[1], v[4], v[8] }.Select(p => new Vector2(p.X, p.Z)));
    }

    [Fact]
    public void The_incline_changes_no_other_pyramid()
    {
        var plain = Shapes.MeshOf(Create(p => p.sides = 6));
        var inclined = Shapes.MeshOf(Create(p => (p.sides, p.triangleIncline) = (6, 0.9f)));

        Assert.Equal(plain.Vertices, inclined.Vertices);
        Assert.Equal(plain.Normals, inclined.Normals);
    }

    /// <summary>
    /// A face points half a step past its first corner: 360 / 6 / 2 = 30 degrees from +x, or 360 /
    /// 5 / 2 = 36 degrees on from +z, which is itself at 90.
    /// </summary>
    [Theory]
    [InlineData(6, 1f, 0f, 30f)]
    [InlineData(5, 0f, 1f, 36f + 90f)]
    public void A_regular_base_starts_on_plus_x_or_plus_z_and_each_face_points_between_its_corners(int sides, float x, float z, float degrees)
    {
        var mesh = Shapes.MeshOf(Create(p => p.sides = sides));

        Geometry.Near(new Vector3(0.5f * x, -0.5f, 0.5f * z), mesh.Vertices[1]);
        var normal = mesh.Normals[2];
        Assert.Equal(degrees, MathF.Atan2(normal.Z, normal.X) * 180f / MathF.PI, 1e-3f);
    }

    [Fact]
    public void An_oval_base_stretches_the_side_directions_by_the_half_sizes()
    {
        var normal = Shapes.MeshOf(Create(p => (p.sides, p.width, p.depth, p.height) = (6, 4f, 1f, 1f))).Normals[2];
        // The half sizes 2 and 0.5 scale the 30 degree direction and the height is the y part,
        // giving about (1.73, 1, 0.25) before normalizing.
        var expected = new Vector3(MathF.Cos(MathF.PI / 6f) * 2f, 1f, MathF.Sin(MathF.PI / 6f) * 0.5f);

        Geometry.Near(Vector3.Normalize(expected), normal, 1e-6f);
    }

    [Fact]
    public void A_rebuild_with_another_side_count_makes_the_polygon_again_at_its_new_length()
    {
        var pyramid = Create(_ => { });
        var first = pyramid.xc;

        pyramid.properties.sides = 8;
        pyramid.RebuildGeometry();

        // The ring needs 8 + 1 entries now, so the old array of 6 cannot be reused.
        Assert.NotSame(first, pyramid.xc);
        Assert.Equal(9, pyramid.xc!.Length);
        Assert.Equal(34, Shapes.MeshOf(pyramid).VertexCount);
    }
}
