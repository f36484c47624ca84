/*
 * Builds torus primitives through Shapes and checks the mesh arrays by index. Vertices lie ring
 * after ring, each ring holding ringSegments + 1 of them because the seam vertex is doubled. An
 * open section adds two end discs after the tube. The expected numbers follow from that layout, so
 * a change to vertex order or default segment counts breaks them.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

public sealed class TorusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests don't share a host.
    /// </summary>
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static PrimitiveTorus Create(Action<PrimitivePropertyTorus> set) => Shapes.Create<PrimitiveTorus>(s => set(s.properties));

    [Fact]
    public void The_initial_torus_has_rings_that_start_at_the_top_turn_outward_and_close_exactly()
    {
        var mesh = Shapes.MeshOf(Create(_ => { }));
        var (v, n, uv) = (mesh.Vertices, mesh.Normals, mesh.UV);

        // 24 segments need 25 rings of 17 vertices, which is 425, and 24 * 16 quads of two
        // triangles give 768.
        Assert.Equal((425, 768), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Geometry.Near(new Vector3(1f, 0.2f, 0f), v[0]);
        // Four of 16 steps is a quarter turn from the top, so x is 1 + 0.2.
        Geometry.Near(new Vector3(1.2f, 0f, 0f), v[4]);
        Geometry.Near(Vector3.UnitX, n[4]);
        for (var i = 0; i <= 24; i++)
        {
            Assert.Equal(v[17 * i], v[17 * i + 16]);
            Assert.Equal(n[17 * i], n[17 * i + 16]);
        }
        // The last ring is compared with a tolerance, while the seam inside a ring must match
        // exactly.
        Assert.Equal(v[..17], v[^17..], (a, b) => Vector3.Distance(a, b) < 1e-6f);
        Assert.Equal((new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(1f, 1f)), (uv[0], uv[16], uv[24 * 17]));
    }

    [Fact]
    public void A_quarter_section_is_closed_by_discs_facing_away_from_it()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.torusSegments, p.ringSegments, p.sliceOn, p.sliceFrom, p.sliceTo) = (2, 4, true, 0f, 90f)));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        // The tube has 3 rings of 5 vertices and 2 * 4 * 2 triangles. Each disc adds a centre, 5
        // rim vertices and 4 triangles.
        Assert.Equal((15 + 12, 16 + 8), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Assert.Equal(new Vector3(1f, 0f, 0f), v[15]);
        Assert.All(n[15..21], normal => Assert.Equal(new Vector3(0f, 0f, -1f), normal));
        Geometry.Near(new Vector3(0f, 0f, 1f), v[21]);
        Assert.All(n[21..27], normal => Geometry.Near(new Vector3(-1f, 0f, 0f), normal));
        Assert.Equal((15, 16, 17), Geometry.Faces(mesh)[16]);
        // The end disc lists its rim in the opposite order to the start disc, as it faces the
        // other way.
        Assert.Equal((21, 23, 22), Geometry.Faces(mesh)[20]);
    }

    [Fact]
    public void A_section_from_270_to_90_degrees_runs_on_past_360()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.torusSegments, p.sliceOn, p.sliceFrom, p.sliceTo) = (4, true, 270f, 90f)));
        var v = mesh.Vertices;
        static float Angle(Vector3 p) => MathF.Atan2(p.Z, p.X) * 180f / MathF.PI;

        // The half turn is split into four steps of 45 degrees. Atan2 reports 270 as -90, so rings
        // 0, 2 and 4 read -90, 0 and 90.
        Assert.Equal(-90f, Angle(v[0]), 1e-3f);
        Assert.Equal(0f, Angle(v[2 * 17]), 1e-3f);
        Assert.Equal(90f, Angle(v[4 * 17]), 1e-3f);
    }

    [Theory]
    [InlineData(45f, 45f)]
    [InlineData(0f, 360f)]
    [InlineData(-30f, 400f)]
    public void A_section_of_no_angle_or_of_a_whole_turn_is_the_closed_torus(float from, float to)
    {
        var sliced = Shapes.MeshOf(Create(p => (p.sliceOn, p.sliceFrom, p.sliceTo) = (true, from, to)));
        var closed = Shapes.MeshOf(Create(_ => { }));

        // Exact equality means the start angle is dropped too: a section from 45 to 45 begins
        // where the plain torus does.
        Assert.Equal(closed.Vertices, sliced.Vertices);
        Assert.Equal(closed.Triangles, sliced.Triangles);
    }

    [Fact]
    public void A_tube_of_no_radius_collapses_onto_the_centre_line_with_zero_normals()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.ringRadius, p.sliceOn, p.sliceTo) = (0f, true, 180f)));

        // The first 425 vertices are the tube alone; the normals below are checked over the whole
        // mesh.
        Assert.All(mesh.Vertices[..425], p => Assert.Equal(1f, new Vector2(p.X, p.Z).Length(), 1e-6f));
        Assert.All(mesh.Normals, normal => Assert.Equal(Vector3.Zero, normal));
    }

    [Fact]
    public void A_tube_wider_than_the_ring_is_built_as_it_is()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.radius, p.ringRadius) = (0.5f, 1f)));

        Assert.Equal(425, mesh.VertexCount);
        // Vertex 12 is three quarters round the ring, at its inner side: 0.5 - 1 = -0.5, past the
        // axis.
        Assert.Equal(-0.5f, mesh.Vertices[12].X, 1e-6f);
    }

    [Fact]
    public void A_rebuild_adds_the_missing_mesh_filter_and_renderer_and_fills_the_lists()
    {
        // With a radius of zero no mesh filter is added, which leaves the rebuild to add it.
        var torus = Create(p => p.radius = 0f);
        Assert.Null(torus.GetComponent<MeshFilter>());

        torus.properties.radius = 2f;
        torus.RebuildGeometry();

        Assert.NotNull(torus.GetComponent<MeshRenderer>());
        // RebuildGeometry fills the lists but assigns no mesh to the new filter.
        Assert.Null(torus.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.Equal(425, torus.vertices.Count);
    }
}
