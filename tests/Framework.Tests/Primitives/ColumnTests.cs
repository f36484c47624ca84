/*
 * Checks the geometry of the procedural column: corner positions, normals, cap texture coordinates
 * and array sizes for solid, triangular and hollow forms. Each test sets the record through
 * Create, fetches the resulting mesh and reads it at fixed indices, so the tests depend on the
 * order in which the generator emits vertices. The last test compares Initialize, which respects
 * the size guard, with RebuildGeometry, which does not.
 */
using System.Numerics;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

public sealed class ColumnTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static PrimitiveColumn Create(Action<PrimitivePropertyColumn> set) => Shapes.Create<PrimitiveColumn>(s => set(s.properties));

    [Fact]
    public void The_initial_column_is_a_pentagon_whose_first_corner_lies_on_plus_z()
    {
        var mesh = Shapes.MeshOf(Create(_ => { }));

        // A solid column of n sides has 6n + 4 vertices: two cap centres, n + 1 corners on each
        // cap, and four vertices per side wall. Five sides give 34, and 5 * 4 = 20 triangles.
        Assert.Equal((34, 20), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Geometry.Near(new Vector3(0f, -0.5f, 0.5f), mesh.Vertices[2]);
        Geometry.Near(new Vector3(0f, 0.5f, 0.5f), mesh.Vertices[3]);
    }

    [Fact]
    public void Four_sides_make_a_box_with_exact_side_normals_and_caps_mapped_at_their_size()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.sides, p.width, p.depth, p.height) = (4, 1f, 2f, 3f)));
        var (v, n, uv) = (mesh.Vertices, mesh.Normals, mesh.UV);

        Assert.Equal(new Engine.Bounds(Vector3.Zero, new Vector3(1f, 3f, 2f)), mesh.Bounds);
        // Corner 0 fills indices 2 to 5 and later ones take six each, so the walls start at 4, 10,
        // 16 and 22.
        Assert.Equal([-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX], new[] { n[4], n[10], n[16], n[22] });
        // Bottom cap corners; index 24 repeats the first one to close the ring. Width 1 is half of
        // depth 2, so U covers just the middle half while V runs from 0 to 1.
        var bottom = new[] { 2, 6, 12, 18, 24 }.Select(i => uv[i]).ToArray();
        Assert.Equal((0.25f, 0.75f), (bottom.Min(t => t.X), bottom.Max(t => t.X)));
        Assert.Equal((0f, 1f), (bottom.Min(t => t.Y), bottom.Max(t => t.Y)));
        Assert.Equal(new Vector3(-0.5f, -1.5f, -1f), v[2]);
    }

    [Fact]
    public void Three_sides_make_a_triangle_whose_plus_x_corner_slides_along_z_with_the_incline()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.sides, p.width, p.depth, p.triangleIncline) = (3, 2f, 2f, 0.5f)));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        // The corner's z is -depth/2 + incline * depth: -1 + 0.5 * 2 = 0 here, and -0.5 + 1 = 0.5
        // for the leaning triangle below.
        Assert.Equal([new(-1f, -1f), new(1f, 0f), new(-1f, 1f)], new[] { 2, 6, 12 }.Select(i => new Vector2(v[i].X, v[i].Z)));
        Geometry.Near(Vector3.Normalize(new Vector3(0.5f, 0f, -1f)), n[4]);
        Geometry.Near(Vector3.Normalize(new Vector3(0.5f, 0f, 1f)), n[10]);
        Assert.Equal(-Vector3.UnitX, n[16]);

        var leaning = Shapes.MeshOf(Create(p => (p.sides, p.triangleIncline) = (3, 1f))).Vertices;
        Assert.Equal(new Vector3(0.5f, -0.5f, 0.5f), leaning[6]);
    }

    [Fact]
    public void A_hollow_hexagon_has_its_inner_polygon_at_the_ratio()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.sides, p.hollow.enabled, p.hollow.ratio) = (6, true, 0.5f)));
        var v = mesh.Vertices;

        // Hollow columns have 12n + 4 vertices and 8n triangles, since each side has two cap
        // quads, an outer wall and an inner wall.
        Assert.Equal((76, 48), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Assert.Equal(new Vector3(0.25f, -0.5f, 0f), v[0]);
        Assert.Equal(new Vector3(0.5f, -0.5f, 0f), v[1]);
        Geometry.Near(new Vector3(0.25f * MathF.Cos(MathF.PI / 3f), 0.5f, 0.25f * MathF.Sin(MathF.PI / 3f)), v[8 + 3]);
    }

    /// <summary>
    /// The triangle's corners have x of -0.5, 0.5 and -0.5, whose mean is -1/6; a hexagon is
    /// centred on the axis.
    /// </summary>
    [Theory]
    [InlineData(6, 0f, 0f)]
    [InlineData(3, -1f / 6f, 0f)]
    public void A_ratio_of_0_collapses_the_inner_polygon_onto_the_axis_or_the_triangles_centroid(int sides, float x, float z)
    {
        var mesh = Shapes.MeshOf(Create(p => (p.sides, p.hollow.enabled, p.hollow.ratio) = (sides, true, 0f)));

        // Inner bottom corners sit at 0, 8, 20, 32 and so on: eight vertices for the first corner,
        // twelve for each later one. The extra index is the closing copy of the first corner.
        var inner = Enumerable.Range(0, sides + 1).Select(i => i == 0 ? 0 : 8 + 12 * (i - 1)).Select(c => mesh.Vertices[c]);
        Assert.All(inner, q => Geometry.Near(new Vector3(x, -0.5f, z), q));
    }

    [Fact]
    public void A_build_with_no_depth_changes_nothing_and_a_rebuild_runs_the_generators_all_the_same()
    {
        var column = Create(_ => { });
        var mesh = Shapes.MeshOf(column);
        var before = mesh.Vertices;

        column.properties.depth = 0f;
        column.Initialize();
        Assert.Equal(before, mesh.Vertices);

        // The rebuild refills the mesh already held, flattening its 34 vertices onto z = 0 instead
        // of stopping at the zero depth.
        column.RebuildGeometry();
        Assert.Equal(34, mesh.VertexCount);
        Assert.All(mesh.Vertices, v => Assert.Equal(0f, v.Z));
    }
}
