/*
 * Checks the procedural cylinder and its variants: slices, cones, bevelled edges, cups, tubes and
 * hollow cones. Tests set a record through Create and read the mesh at fixed indices, so they rely
 * on the generator's vertex order as well as on its shape. Others compare whole arrays, to show
 * that settings without effect fall back to the plain shape and that repeated builds agree. The
 * rest cover the zero-radius guard, the mesh collider following a new build, and copying a record
 * without replacing its nested records.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;
using Options = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyCylinder.Options;

namespace Framework.Tests.Primitives;

public sealed class CylinderTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static PrimitiveCylinder Create(Action<PrimitivePropertyCylinder> set) => Shapes.Create<PrimitiveCylinder>(s => set(s.properties));

    [Fact]
    public void The_initial_cylinder_has_sixteen_sides_from_plus_x()
    {
        var mesh = Shapes.MeshOf(Create(_ => { }));

        // Two cap centres plus four vertices at each of 17 rim positions give 70; the seventeenth
        // repeats the first to close the ring. Each of the 16 sides has one triangle per cap and
        // two on the wall, 64 in total. Bottom rim vertices are therefore at 2, 6, 10 and so on,
        // 22.5 degrees apart.
        Assert.Equal((70, 64), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Geometry.Near(new Vector3(0.5f, -0.5f, 0f), mesh.Vertices[2]);
        Geometry.Near(new Vector3(0.5f * MathF.Cos(MathF.PI / 8f), -0.5f, 0.5f * MathF.Sin(MathF.PI / 8f)), mesh.Vertices[6]);
    }

    /// <summary>
    /// The last two numbers are the sweep expected in the mesh. An end angle below the start gains
    /// a full turn, so 270 to 90 becomes 270 to 450 and passes through +X at its middle. A negative
    /// start is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 0f, 180f)]
    [InlineData(270f, 90f, 270f, 450f)]
    [InlineData(-45f, 45f, -45f, 45f)]
    public void A_slice_sweeps_from_its_start_to_its_end_angle_with_two_side_caps(float from, float to, float start, float end)
    {
        var mesh = Shapes.MeshOf(Create(p => (p.sliceOn, p.sliceFrom, p.sliceTo) = (true, from, to)));

        // Two side caps of four vertices and two triangles each are added to the full cylinder's
        // 70 and 64.
        Assert.Equal((78, 68), (mesh.VertexCount, mesh.Triangles.Length / 3));
        static Vector3 Rim(float degrees) => new(0.5f * MathF.Cos(degrees * MathF.PI / 180f), -0.5f, 0.5f * MathF.Sin(degrees * MathF.PI / 180f));
        Geometry.Near(Rim(start), mesh.Vertices[2], 1e-5f);
        // All 16 sides are spread over the slice, so position 8 is halfway through the sweep.
        Geometry.Near(Rim((start + end) / 2f), mesh.Vertices[2 + 4 * 8], 1e-5f);
        Geometry.Near(Rim(end), mesh.Vertices[2 + 4 * 16], 1e-5f);
    }

    /// <summary>
    /// Each row pairs a record with the plainer record it must equal. Sweeps of 0, 360 and 400
    /// degrees count as a full circle and also drop their start angle, as the arrays would
    /// otherwise begin at another corner. A bevel without width, or a hole without thickness or
    /// depth, gives the solid shape.
    /// </summary>
    public static TheoryData<string, Action<PrimitivePropertyCylinder>, Action<PrimitivePropertyCylinder>> SameShapes => new()
    {
        { "slice 0-360", p => (p.sliceOn, p.sliceFrom, p.sliceTo) = (true, 0f, 360f), _ => { } },
        { "slice 40-40", p => (p.sliceOn, p.sliceFrom, p.sliceTo) = (true, 40f, 40f), _ => { } },
        { "slice -100-300", p => (p.sliceOn, p.sliceFrom, p.sliceTo) = (true, -100f, 300f), _ => { } },
        { "slice off", p => (p.sliceOn, p.sliceFrom, p.sliceTo) = (false, 10f, 50f), _ => { } },
        { "cone slice 0-360", p => (p.topRadius, p.sliceOn, p.sliceTo) = (0.2f, true, 360f), p => p.topRadius = 0.2f },
        { "bevel of width 0", p => p.option = Options.BeveledEdge, _ => { } },
        { "hollow of thickness 0", p => (p.option, p.hollow.height) = (Options.Hollow, 0.5f), _ => { } },
        { "hollow of depth 0 on a cone", p => (p.option, p.topRadius, p.hollow.thickness) = (Options.Hollow, 0f, 0.1f), p => p.topRadius = 0f },
        { "bevel settings without the option", p => p.beveledEdge.width = 0.1f, _ => { } },
    };

    [Theory]
    [MemberData(nameof(SameShapes))]
    public void Records_that_ask_for_nothing_more_build_the_same_arrays_as_the_plain_shape(
        string label, Action<PrimitivePropertyCylinder> set, Action<PrimitivePropertyCylinder> plain)
    {
        var mesh = Shapes.MeshOf(Create(set));
        var expected = Shapes.MeshOf(Create(plain));

        Assert.Equal(expected.Vertices, mesh.Vertices);
        Assert.Equal(expected.Normals, mesh.Normals);
        Assert.Equal(expected.UV, mesh.UV);
        // The label names the failing row, because SequenceEqual reports only true or false.
        Assert.True(expected.Triangles.SequenceEqual(mesh.Triangles), label);
    }

    /// <summary>
    /// A point needs no top cap: one bottom centre and three vertices at each of 17 rim positions
    /// make 52, with 16 cap and 16 wall triangles. A top wider than the base still uses the
    /// 70-vertex layout, and its radius then sets the X bound.
    /// </summary>
    [Theory]
    [InlineData(0f, 52, 32)]
    [InlineData(0.25f, 70, 64)]
    [InlineData(0.75f, 70, 64)]
    public void A_top_radius_of_0_gives_the_pointed_cone_and_any_other_one_the_truncated_cone(float top, int vertices, int faces)
    {
        var mesh = Shapes.MeshOf(Create(p => p.topRadius = top));

        Assert.Equal((vertices, faces), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Assert.Equal(0.5f, mesh.Bounds.Max.Y);
        Assert.Equal(MathF.Max(top, 0.5f), mesh.Bounds.Max.X, 1e-6f);
    }

    [Fact]
    public void A_build_with_no_radius_changes_nothing_and_a_rebuild_runs_the_generators_all_the_same()
    {
        var cylinder = Create(_ => { });
        var mesh = Shapes.MeshOf(cylinder);
        var before = mesh.Vertices;

        (cylinder.properties.radius, cylinder.properties.topRadius) = (0f, 0f);
        // With both radii 0 the guard stops the build before the mesh is replaced, whereas a valid
        // record gets a new mesh from the same call.
        cylinder.Initialize();
        Assert.Same(mesh, Shapes.MeshOf(cylinder));
        Assert.Equal(before, mesh.Vertices);

        cylinder.RebuildGeometry();
        // Equal radii keep the 70-vertex layout even at 0, rather than the 52 vertices of a
        // pointed cone.
        Assert.Equal(70, mesh.VertexCount);
        Assert.All(mesh.Vertices, v => Assert.Equal((0f, 0f), (v.X, v.Z)));
    }

    [Fact]
    public void A_bevel_chamfers_both_edges_at_45_degrees()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.option, p.beveledEdge.width) = (Options.BeveledEdge, 0.1f)));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        // The chamfers add four vertices per rim position and four triangles per side: 2 + 8 * 17
        // = 138 and 16 * 8 = 128. At each position the cap pair comes first, then the wall pair,
        // then the lower and the upper chamfer.
        Assert.Equal((138, 128), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Geometry.Near(new Vector3(0.5f, -0.4f, 0f), v[4]);
        Geometry.Near(new Vector3(0.5f, 0.4f, 0f), v[5]);
        Geometry.Near(new Vector3(0.4f, -0.5f, 0f), v[2]);
        Geometry.Near(Vector3.Normalize(new Vector3(0.5f, -0.5f, 0f)), n[6]);
        Geometry.Near(Vector3.Normalize(new Vector3(0.5f, 0.5f, 0f)), n[8]);
    }

    [Fact]
    public void A_shallow_hole_makes_a_cup_and_a_hole_through_the_shape_a_tube()
    {
        // The hole is measured down from the top: 0.5 - 0.5 puts its floor at y = 0, with radius
        // 0.5 - 0.1 = 0.4.
        var cup = Shapes.MeshOf(Create(p => (p.option, p.hollow.thickness, p.hollow.height) = (Options.Hollow, 0.1f, 0.5f)));
        Assert.Equal((138, 128), (cup.VertexCount, cup.Triangles.Length / 3));
        Assert.Equal(new Vector3(0f, 0f, 0f), cup.Vertices[1]);
        Geometry.Near(new Vector3(0.4f, 0f, 0f), cup.Vertices[3]);
        Geometry.Near(new Vector3(0.4f, 0.5f, 0f), cup.Vertices[5]);

        var tube = Shapes.MeshOf(Create(p => (p.option, p.hollow.thickness, p.hollow.height) = (Options.Hollow, 0.1f, 1f)));
        // A hole as deep as the shape leaves no cap centres, so the count drops by two to 8 * 17 =
        // 136.
        Assert.Equal((136, 128), (tube.VertexCount, tube.Triangles.Length / 3));
        Assert.DoesNotContain(tube.Vertices, p => p.X == 0f && p.Z == 0f);
        Geometry.Near(new Vector3(0.4f, -0.5f, 0f), tube.Vertices[0]);
    }

    [Fact]
    public void A_hollow_cone_narrows_its_hole_with_the_wall_and_leans_its_outer_wall()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.topRadius, p.option, p.hollow.thickness, p.hollow.height) = (0.25f, Options.Hollow, 0.1f, 0.5f)));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        // Halfway up, the outer wall has narrowed from 0.5 to 0.375, less 0.1 for the thickness;
        // at the top it is 0.25 - 0.1 = 0.15.
        Geometry.Near(new Vector3(0.275f, 0f, 0f), v[3]);
        Geometry.Near(new Vector3(0.15f, 0.5f, 0f), v[5]);
        // The outer radius shrinks by 0.25 over a height of 1, so the normal tilts up by
        // atan(0.25).
        var lean = MathF.Atan(0.25f);
        Geometry.Near(new Vector3(MathF.Cos(lean), MathF.Sin(lean), 0f), n[6]);
        Assert.Equal(-Vector3.UnitX, n[8]);
    }

    [Fact]
    public void A_hollow_cone_coming_to_a_point_maps_its_inner_top_to_the_middle_of_the_texture()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.topRadius, p.option, p.hollow.thickness, p.hollow.height) = (0f, Options.Hollow, 0.1f, 0.5f)));

        // Past the two centres there are eight vertices per rim position, the fourth being the
        // hole's upper edge. The finite check after it would catch a division by the zero top
        // radius.
        var innerTop = Enumerable.Range(0, 17).Select(i => mesh.UV[2 + 8 * i + 3]);
        Assert.All(innerTop, uv => Assert.Equal(new Vector2(0.5f), uv));
        Assert.All(mesh.UV, uv => Assert.True(float.IsFinite(uv.X) && float.IsFinite(uv.Y)));
    }

    [Fact]
    public void Two_builds_give_identical_arrays_on_two_meshes_and_a_managed_collider_follows_the_newer()
    {
        var cylinder = Create(p => (p.sliceOn, p.sliceTo, p.option, p.hollow.thickness, p.hollow.height, p.controlCollider) = (true, 250f, Options.Hollow, 0.1f, 0.4f, true));
        var first = Shapes.MeshOf(cylinder);

        // A second Initialize on a valid record makes another mesh, so both results can be
        // compared and the collider must switch to the newer one.
        cylinder.Initialize();

        var second = Shapes.MeshOf(cylinder);
        Assert.NotSame(first, second);
        Assert.Equal(first.Vertices, second.Vertices);
        Assert.Equal(first.Normals, second.Normals);
        Assert.Equal(first.UV, second.UV);
        Assert.Equal(first.Triangles, second.Triangles);
        Assert.Same(second, cylinder.GetComponent<Engine.Physics.MeshCollider>()!.SharedMesh);
    }

    [Fact]
    public void A_record_copies_every_field_into_its_own_nested_records()
    {
        var source = new PrimitivePropertyCylinder
        {
            offset = Vector3.One, controlCollider = true, radius = 2f, topRadius = 1f, height = 3f, sides = 7,
            sliceOn = true, sliceFrom = 10f, sliceTo = 20f, option = Options.Hollow,
        };
        (source.beveledEdge.width, source.hollow.thickness, source.hollow.height) = (0.3f, 0.2f, 0.1f);
        var copy = new PrimitivePropertyCylinder();
        // Taken before the copy, so the checks below prove that CopyFrom writes into the existing
        // nested records and does not adopt the source's.
        var (bevel, hollow) = (copy.beveledEdge, copy.hollow);

        copy.CopyFrom(source);

        Assert.Equal((Vector3.One, true, 2f, 1f, 3f, 7), (copy.offset, copy.controlCollider, copy.radius, copy.topRadius, copy.height, copy.sides));
        Assert.Equal((true, 10f, 20f, Options.Hollow), (copy.sliceOn, copy.sliceFrom, copy.sliceTo, copy.option));
        Assert.Same(bevel, copy.beveledEdge);
        Assert.Same(hollow, copy.hollow);
        Assert.Equal((0.3f, 0.2f, 0.1f), (bevel.width, hollow.thickness, hollow.height));
    }
}
