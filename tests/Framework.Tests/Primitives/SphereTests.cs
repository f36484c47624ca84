/*
 * Checks the sphere generator's two methods, the subdivided icosahedron and the UV sphere with its
 * hemisphere cut and slice, along with validation and index size. Create and CreateUv fill the
 * record before the first build, and the tests then compare the mesh with counts and positions
 * worked out by hand. Several assertions index straight into the vertex and face arrays, so they
 * fix the generator's output order as well as its shape.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;
using MeshGenMethod = Varnholt.Feature.Procedural.Primitive.PrimitivePropertySphere.MeshGenMethod;

namespace Framework.Tests.Primitives;

public sealed class SphereTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own host, ready before the
    /// body creates an object and disposed afterwards.
    /// </summary>
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static PrimitiveSphere Create(Action<PrimitivePropertySphere> set) => Shapes.Create<PrimitiveSphere>(s => set(s.properties));

    /// <summary>
    /// A null slice leaves slicing at its initial setting, so the same call without one serves as
    /// the whole sphere to compare with.
    /// </summary>
    static PrimitiveSphere CreateUv(int segments, float hemisphere = 0f, (float From, float To)? slice = null, float radius = 1f) => Create(p =>
    {
        (p.radius, p.meshGenMethod, p.uvSphere.segments, p.uvSphere.hemisphere) = (radius, MeshGenMethod.UVSphere, segments, hemisphere);
        if (slice is var (from, to))
            (p.uvSphere.sliceOn, p.uvSphere.sliceFrom, p.uvSphere.sliceTo) = (true, from, to);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void No_subdivision_gives_the_bare_icosahedron_in_the_tables_order(int subdivisions)
    {
        var mesh = Shapes.MeshOf(Create(p => (p.radius, p.icosphere.subdivisions) = (2f, subdivisions)));

        const float t = 1.618034f;
        Vector3[] corners = [new(-1f, t, 0f), new(1f, t, 0f), new(-1f, -t, 0f), new(1f, -t, 0f), new(0f, -1f, t), new(0f, 1f, t),
            new(0f, -1f, -t), new(0f, 1f, -t), new(t, 0f, -1f), new(t, 0f, 1f), new(-t, 0f, -1f), new(-t, 0f, 1f)];
        // The 12 corners are pushed out to the radius of 2 and must come in this order, because
        // the face indices checked below refer to it.
        Assert.Equal(corners.Select(c => Vector3.Normalize(c) * 2f), mesh.Vertices, (a, b) => Vector3.Distance(a, b) < 1e-6f);
        Assert.Equal(20, mesh.Triangles.Length / 3);
        Assert.Equal([(0, 11, 5), (0, 5, 1), (0, 1, 7)], Geometry.Faces(mesh)[..3]);
        Assert.Equal((9, 8, 1), Geometry.Faces(mesh)[19]);
        // The first corner has x = −1 and z = 0, so u is half a turn, 0.5, and v is about 0.925.
        Geometry.Near(new Vector2(MathF.Atan2(0f, -1f) / (2f * MathF.PI), t / MathF.Sqrt(1f + t * t) * 0.5f + 0.5f), mesh.UV[0]);
    }

    [Fact]
    public void Every_icosphere_vertex_lies_on_the_sphere_with_its_direction_as_normal_and_every_edge_is_split_once()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.radius, p.icosphere.subdivisions, p.meshGenMethod) = (1.5f, 3, (MeshGenMethod)9)));

        // Each pass splits a face into four: 20 × 4³ = 1280 faces, and 10 × 4³ + 2 = 642 vertices
        // when midpoints are shared. The cast value 9 must give the icosphere too.
        Assert.Equal((642, 1280), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Assert.All(mesh.Vertices, v => Assert.Equal(1.5f, v.Length(), 1e-5f));
        Assert.All(mesh.Vertices.Zip(mesh.Normals), pair => Geometry.Near(Vector3.Normalize(pair.First), pair.Second, 1e-6f));
        // A shared midpoint means each edge appears in exactly two faces, once each way.
        var edges = Geometry.Faces(mesh).SelectMany(f => new[] { (f.Item1, f.Item2), (f.Item2, f.Item3), (f.Item3, f.Item1) }).ToList();
        Assert.Equal(edges.Count, edges.Distinct().Count());
        // An edge without its reverse would be a hole or a seam of duplicated vertices, since the
        // pairs compare indices, not positions.
        Assert.All(edges, e => Assert.Contains((e.Item2, e.Item1), edges));
    }

    [Fact]
    public void The_midpoint_cache_spans_the_passes_of_one_build_and_starts_afresh_with_the_next()
    {
        var sphere = Create(p => p.icosphere.subdivisions = 2);
        var first = Shapes.MeshOf(sphere).Vertices;

        // Two more builds on the same object must repeat the positions in the same order. The
        // count of 10 × 4² + 2 = 162 shows that the vertex list was not appended to.
        sphere.RebuildGeometry();
        sphere.Initialize();

        Assert.Equal(first, Shapes.MeshOf(sphere).Vertices);
        Assert.Equal(162, sphere.vertices.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_hemisphere_of_0_or_less_builds_the_full_sphere(float hemisphere)
    {
        var mesh = Shapes.MeshOf(CreateUv(16, hemisphere));

        // The grid has 17 × 17 = 289 vertices, the seam column included. Its 256 cells would give
        // 512 triangles, but the two pole rows have one per cell, which leaves 480.
        Assert.Equal((289, 480), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Assert.Equal(Shapes.MeshOf(CreateUv(16)).Vertices, mesh.Vertices);
    }

    [Fact]
    public void A_cut_sphere_closes_under_a_flat_lid_one_ring_step_below_its_cut()
    {
        var mesh = Shapes.MeshOf(CreateUv(16, 0.5f, radius: 0.5f));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        Assert.Equal((187, 256), (mesh.VertexCount, mesh.Triangles.Length / 3));
        // The cut is at 90° from the top and the rings below it are 10° apart, so the lid lies at
        // 100°, at y ≈ −0.087 for a radius of 0.5.
        var lid = MathF.Cos(100f * MathF.PI / 180f) * 0.5f;
        Assert.All(v[..34], p => Assert.Equal(lid, p.Y, 1e-6f));
        Assert.All(n[..34], normal => Assert.Equal(Vector3.UnitY, normal));
        // The rim is stored twice at the same positions, so that the lid can keep its upward
        // normals apart from those of the sphere's wall.
        Assert.Equal(v[17..34], v[34..51]);
        Assert.All(v[^17..], p => Assert.Equal(new Vector3(0f, -0.5f, 0f), p));
        Assert.Equal(1f - 0.5f * 0.5f, mesh.UV[0].Y);
    }

    [Fact]
    public void A_slice_from_300_to_60_degrees_keeps_the_longitudes_from_300_to_420()
    {
        var mesh = Shapes.MeshOf(CreateUv(16, slice: (300f, 60f)));
        var v = mesh.Vertices;
        static float Longitude(Vector3 p) => MathF.Atan2(p.Z, p.X) * 180f / MathF.PI;

        // A row holds 17 vertices, so row 8 of 0 to 16 is the equator. The 120° slice moves on
        // 7.5° per vertex: index 8 is at 360° and index 16 at 420°. Atan2 reports 300° as −60°.
        var equator = v[(8 * 17)..(9 * 17)];
        Assert.Equal(-60f, Longitude(equator[0]), 1e-3f);
        Assert.Equal(0f, Longitude(equator[8]), 1e-3f);
        Assert.Equal(60f, Longitude(equator[16]), 1e-3f);
        Assert.Equal((289 + 64, 480 + 60), (mesh.VertexCount, mesh.Triangles.Length / 3));
        // The caps start after the 289 sphere vertices, with the start and end caps alternating.
        // Each normal points out of the kept part: against the turn at 300°, along it at 420°.
        Assert.Equal(new Vector3(MathF.Sin(300f * MathF.PI / 180f), 0f, -MathF.Cos(300f * MathF.PI / 180f)), mesh.Normals[289], (a, b) => Vector3.Distance(a, b) < 1e-6f);
        Geometry.Near(new Vector3(-MathF.Sin(420f * MathF.PI / 180f), 0f, MathF.Cos(420f * MathF.PI / 180f)), mesh.Normals[290], 1e-6f);
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(0f, 360f)]
    [InlineData(-100f, 300f)]
    public void A_slice_of_no_angle_or_of_a_whole_turn_keeps_the_whole_sphere_without_caps(float from, float to)
    {
        // The three cases sweep 0, 360 and 400 degrees. Caps would lengthen both arrays, so
        // equality with the unsliced mesh rules them out.
        var sliced = Shapes.MeshOf(CreateUv(12, 0.25f, (from, to)));
        var whole = Shapes.MeshOf(CreateUv(12, 0.25f));

        Assert.Equal(whole.Vertices, sliced.Vertices);
        Assert.Equal(whole.Triangles, sliced.Triangles);
    }

    [Fact]
    public void A_sliced_cut_sphere_gets_caps_whose_top_triangles_have_no_area()
    {
        var mesh = Shapes.MeshOf(CreateUv(16, 0.5f, (0f, 180f)));
        var v = mesh.Vertices;

        Assert.Equal((187 + 36, 256 + 32), (mesh.VertexCount, mesh.Triangles.Length / 3));
        // The sphere's own 256 triangles come first, so face 256 is the first of the caps, and its
        // indices count from vertex 187. The cross product's length is twice the area, so 0 means
        // the triangle is degenerate yet still counted.
        var top = Geometry.Faces(mesh)[256];
        Assert.Equal((187 + 2, 187 + 3, 187), top);
        Assert.Equal(0f, Vector3.Cross(v[top.Item2] - v[top.Item1], v[top.Item3] - v[top.Item1]).Length(), 1e-6f);
    }

    [Fact]
    public void Without_texture_coordinates_a_sliced_sphere_keeps_only_its_caps_coordinates_and_the_mesh_none()
    {
        var sphere = Shapes.Create<SphereProbe>(s =>
            (s.properties.meshGenMethod, s.properties.genTextureCoords, s.properties.uvSphere.sliceOn, s.properties.uvSphere.sliceTo) = (MeshGenMethod.UVSphere, false, true, 90f));

        // The 64 entries match the number of cap vertices in the slice from 300 to 60, so the
        // sphere's wall added none.
        Assert.Equal(64, sphere.UvCount);
        Assert.Empty(Shapes.MeshOf(sphere).UV);
    }

    [Fact]
    public void Validating_sets_a_radius_of_0_to_1_and_rebuilds_the_mesh_in_place()
    {
        var sphere = Create(p => p.meshGenMethod = MeshGenMethod.UVSphere);
        var mesh = Shapes.MeshOf(sphere);

        sphere.properties.radius = 0f;
        sphere.OnValidate();

        // The correction is written back to the record. The mesh fetched before validation must be
        // the one refilled, so its bounds follow the radius, first to 1 and then to 0.25.
        Assert.Equal(1f, sphere.properties.radius);
        Assert.Same(mesh, Shapes.MeshOf(sphere));
        Assert.Equal(1f, mesh.Bounds.Max.Y, 1e-6f);

        sphere.properties.radius = 0.25f;
        sphere.OnValidate();
        Assert.Equal(0.25f, mesh.Bounds.Max.Y, 1e-6f);
    }

    [Fact]
    public void A_sphere_of_no_radius_gets_nothing_at_creation_and_validating_adds_the_missing_components()
    {
        var sphere = Create(p => p.radius = -2f);
        // The filter is queried directly because Shapes.MeshOf would fail without one. The steps
        // that follow show that running frames neither corrects the radius nor throws; only
        // validating does the repair.
        Assert.Null(sphere.GetComponent<MeshFilter>());

        host.Step(3);
        Assert.Equal(-2f, sphere.properties.radius);

        sphere.OnValidate();

        Assert.NotNull(sphere.GetComponent<MeshFilter>());
        Assert.NotNull(sphere.GetComponent<MeshRenderer>());
        Assert.Equal(162, sphere.vertices.Count);
        Assert.All(sphere.vertices, v => Assert.Equal(1f, v.Length(), 1e-5f));
    }

    [Fact]
    public void A_sphere_past_65535_vertices_gets_32_bit_indices()
    {
        var mesh = Shapes.MeshOf(CreateUv(300));

        // 301 × 301 = 90601 vertices exceed what 16 bits can address. The largest index is checked
        // too, since truncated indices would all stay at or below 65535.
        Assert.Equal((90601, IndexFormat.UInt32), (mesh.VertexCount, mesh.IndexFormat));
        Assert.True(mesh.Triangles.Max() > ushort.MaxValue);
    }

    /// <summary>
    /// Inherits from the sphere to read the generator's own uvs list, which can hold entries even
    /// when the mesh receives none.
    /// </summary>
    sealed class SphereProbe : PrimitiveSphere
    {
        public int UvCount => uvs.Count;
    }
}
