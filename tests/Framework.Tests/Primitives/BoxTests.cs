/*
 * Checks the meshes that PrimitiveBox generates for the plain, slanted, bevelled and hollow
 * variants, and the remapping of texture coordinates by ReassignMaterial. Create sets the
 * properties and builds a box, and Shapes.MeshOf fetches its mesh for comparison. Many assertions
 * address vertices by index, so they depend on the order in which the parts are generated: in a
 * plain box the faces −Y, +Y, −Z, +Z, −X, +X, and other parts ahead of the faces in a bevelled
 * one.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;
using Options = Varnholt.Feature.Procedural.Primitive.PrimitivePropertyBox.Options;

namespace Framework.Tests.Primitives;

public sealed class BoxTests : IDisposable
{
    /// <summary>
    /// xUnit makes one instance per test, so each test has its own host, disposed afterwards.
    /// </summary>
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static PrimitiveBox Create(Action<PrimitivePropertyBox> set) => Shapes.Create<PrimitiveBox>(s => set(s.properties));

    [Fact]
    public void The_initial_box_is_a_unit_cube_whose_bottom_face_comes_first()
    {
        var mesh = Shapes.MeshOf(Create(_ => { }));

        // Each of the six faces has four vertices of its own, 6 × 4 = 24, so that normals and
        // texture coordinates can differ at a shared corner.
        Assert.Equal((24, 12), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Assert.Equal([new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f)], mesh.Vertices[..4]);
        Assert.All(mesh.Normals[..4], n => Assert.Equal(-Vector3.UnitY, n));
        Assert.Equal([new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)], mesh.UV[..4]);
        // Rows run from front to back and each row from left to right. For the triangle 1, 0, 3
        // the cross product of the edges 1→0 and 1→3 points to −Y, that is outwards.
        Assert.Equal([(1, 0, 3), (3, 0, 2)], Geometry.Faces(mesh)[..2]);
        Assert.Equal([-Vector3.UnitY, Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX],
            Enumerable.Range(0, 6).Select(face => mesh.Normals[4 * face]));
    }

    /// <summary>
    /// Each record leaves its chosen variant without a positive size of its own, names no known
    /// variant, or sets sizes that the chosen option does not use. A hollow needs both a thickness
    /// and a height.
    /// </summary>
    public static TheoryData<string, Action<PrimitivePropertyBox>> PlainRecords => new()
    {
        { "slanted by (0, 0)", p => p.option = Options.SlantedSides },
        { "slanted by (-0.1, -0.2)", p => (p.option, p.slantedSides.size) = (Options.SlantedSides, new Vector2(-0.1f, -0.2f)) },
        { "hollow of no height", p => (p.option, p.hollow.thickness) = (Options.Hollow, 0.2f) },
        { "hollow of no thickness", p => (p.option, p.hollow.height) = (Options.Hollow, 0.5f) },
        { "bevel of width 0", p => p.option = Options.BeveledEdge },
        { "bevel of width -0.1", p => (p.option, p.beveledEdge.width) = (Options.BeveledEdge, -0.1f) },
        { "an option outside the enumeration", p => (p.option, p.beveledEdge.width, p.hollow.thickness, p.hollow.height) = ((Options)7, 0.1f, 0.1f, 0.1f) },
        { "variant settings under None", p => (p.beveledEdge.width, p.slantedSides.size) = (0.1f, Vector2.One * 0.1f) },
    };

    [Theory]
    [MemberData(nameof(PlainRecords))]
    public void A_variant_whose_own_sizes_are_not_positive_builds_the_plain_box(string label, Action<PrimitivePropertyBox> set)
    {
        // The record is applied last, on top of shared settings. Uneven segments and wrapping make
        // the grids and coordinates less uniform, so a difference is easier to catch.
        var mesh = Shapes.MeshOf(Create(p => { (p.widthSegments, p.depthSegments, p.textureWrapped) = (2, 3, true); set(p); }));
        var plain = Shapes.MeshOf(Create(p => (p.widthSegments, p.depthSegments, p.textureWrapped) = (2, 3, true)));

        Assert.Equal(plain.Vertices, mesh.Vertices);
        Assert.Equal(plain.Normals, mesh.Normals);
        Assert.Equal(plain.UV, mesh.UV);
        Assert.True(plain.Triangles.SequenceEqual(mesh.Triangles), label);
    }

    [Fact]
    public void Wrapped_texture_coordinates_keep_one_scale_across_x_and_z()
    {
        // Width 2 covers one unit of texture, so depth 4 covers k = 4 / 2 = 2 units and the scale
        // along x and z stays the same.
        var mesh = Shapes.MeshOf(Create(p => (p.width, p.depth, p.textureWrapped) = (2f, 4f, true)));
        var uv = mesh.UV;

        // −Y: row 0 lies at z = +2 and takes v = 1 − k = −1; +X and −X take u over k = 2 from 0 and from −1.
        Assert.Equal((2f, -1f), (mesh.Vertices[0].Z, uv[0].Y));
        Assert.Equal(1f, uv[3].Y);
        Assert.Equal((0f, 2f), (uv[20].X, uv[21].X));
        Assert.Equal((-1f, 1f), (uv[16].X, uv[17].X));
        // The +Z face runs its u backwards, from 1 to 0.
        Assert.Equal([new(1f, 0f), new(0f, 0f)], new[] { uv[12], uv[13] });
    }

    [Fact]
    public void Reassigning_the_material_lays_the_new_mapping_on_the_unchanged_mesh()
    {
        var box = Create(p => (p.width, p.depth, p.option, p.beveledEdge.width) = (2f, 4f, Options.BeveledEdge, 0.25f));
        var mesh = Shapes.MeshOf(box);
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);

        // Changing the property alone does not touch the mesh; ReassignMaterial applies it.
        box.properties.textureWrapped = true;
        box.ReassignMaterial();

        // A box built with wrapping from the start serves as the reference for the new
        // coordinates.
        var wrapped = Shapes.MeshOf(Create(p => (p.width, p.depth, p.option, p.beveledEdge.width, p.textureWrapped) = (2f, 4f, Options.BeveledEdge, 0.25f, true)));
        // The existing mesh object is updated in place, so whoever holds it sees the new mapping.
        Assert.Same(mesh, Shapes.MeshOf(box));
        Assert.Equal(wrapped.UV, mesh.UV);
        Assert.Equal(vertices, mesh.Vertices);
        Assert.Equal(triangles, mesh.Triangles);
    }

    /// <summary>
    /// Each case also turns wrapping on, so that an unwanted remapping would really alter the
    /// coordinates. With 3 width segments, for example, the box would need 40 coordinates for its
    /// 24 vertices.
    /// </summary>
    public static TheoryData<string, Action<PrimitiveBox>> Unreassignable => new()
    {
        { "texture coordinates off", b => (b.properties.genTextureCoords, b.properties.textureWrapped) = (false, true) },
        { "another vertex count", b => (b.properties.widthSegments, b.properties.textureWrapped) = (3, true) },
        { "another variant", b => (b.properties.option, b.properties.beveledEdge.width, b.properties.textureWrapped) = (Options.BeveledEdge, 0.1f, true) },
        { "no mesh", b => (b.GetComponent<MeshFilter>()!.SharedMesh, b.properties.textureWrapped) = (null, true) },
        { "no mesh filter", b => { Engine.Object.DestroyImmediate(b.GetComponent<MeshFilter>()!); b.properties.textureWrapped = true; } },
        { "0 depth segments", b => (b.properties.depthSegments, b.properties.textureWrapped) = (0, true) },
        { "wrapped with no width", b => (b.properties.width, b.properties.textureWrapped) = (0f, true) },
    };

    [Theory]
    [MemberData(nameof(Unreassignable))]
    public void Reassigning_the_material_changes_nothing_when_the_new_coordinates_cannot_fit(string label, Action<PrimitiveBox> spoil)
    {
        // On a 2 by 4 box the wrapped mapping differs from the plain one: the first v would be −1
        // instead of 0.
        var box = Create(p => (p.width, p.depth) = (2f, 4f));
        // Held here because some cases detach the mesh or remove the filter, after which it could
        // not be reached through the box.
        var mesh = Shapes.MeshOf(box);
        var before = (mesh.UV, box.vertices.Count, mesh.Revision);
        spoil(box);
        // Read after the spoiling step, so only a change made by ReassignMaterial counts.
        var revision = mesh.Revision;

        box.ReassignMaterial();

        Assert.True(before.UV.SequenceEqual(mesh.UV), label);
        Assert.Equal(revision, mesh.Revision);
        Assert.Equal(before.Count, box.vertices.Count);
    }

    [Fact]
    public void Without_texture_coordinates_the_lists_hold_none()
    {
        var box = Shapes.Create<BoxProbe>(s => (s.properties.genTextureCoords, s.properties.option, s.properties.hollow.thickness, s.properties.hollow.height) = (false, Options.Hollow, 0.1f, 0.5f));

        // The geometry is the full 56 vertices of a hollow tray; only the coordinate list stays
        // empty.
        Assert.Equal((56, 0), (box.vertices.Count, box.UvCount));
        Assert.Empty(Shapes.MeshOf(box).UV);
    }

    [Fact]
    public void A_slanted_box_narrows_its_back_face_and_tilts_the_four_sides()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.width, p.depth, p.height, p.option, p.slantedSides.size) = (2f, 4f, 6f, Options.SlantedSides, new Vector2(0.5f, 1f))));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        // The slant is taken off each side at the back: half the width goes from 1 to 0.5, half
        // the height from 3 to 2.
        Assert.Equal([new(-1f, -3f, 2f), new(1f, -3f, 2f), new(-0.5f, -2f, -2f), new(0.5f, -2f, -2f)], v[..4]);
        // The bottom rises 1 over a depth of 4, so its normal is (0, −4, −1) divided by √17.
        Geometry.Near(new Vector3(0f, -0.9701425f, -0.2425356f), n[0]);
        // The back face is third, after two faces of four vertices. Only its extent is compared,
        // not the order of its corners.
        var back = v[8..12];
        Assert.Equal((-0.5f, 0.5f, -2f, 2f), (back.Min(p => p.X), back.Max(p => p.X), back.Min(p => p.Y), back.Max(p => p.Y)));
        Assert.All(back, p => Assert.Equal(-2f, p.Z));
        // The left side moves in 0.5 over a depth of 4, so its normal is (−4, 0, −0.5) divided by
        // √16.25.
        Geometry.Near(new Vector3(-0.9922779f, 0f, -0.1240347f), n[16]);

        var wrapped = Shapes.MeshOf(Create(p => (p.width, p.depth, p.height, p.option, p.slantedSides.size, p.textureWrapped) = (2f, 4f, 6f, Options.SlantedSides, new Vector2(0.5f, 1f), true))).UV;
        // The back face is mapped as the centre of the unfolded sides. Horizontally a side is
        // √16.25 ≈ 4.031 long and the back 1 wide, so e = 4.031 / (1 + 2 × 4.031). Vertically a
        // side is √17 ≈ 4.123 long and the back 4 high, so g = 4.123 / (4 + 2 × 4.123).
        const float e = 0.4448258f, g = 0.3366835f;
        Geometry.Near(new Vector2(e, g), wrapped[8]);
        Geometry.Near(new Vector2(1f - e, g), wrapped[9]);
        Geometry.Near(new Vector2(e, 1f - g), wrapped[10]);
        Geometry.Near(new Vector2(1f - e, 1f - g), wrapped[11]);
    }

    [Fact]
    public void A_box_slanted_in_x_alone_keeps_its_top_and_bottom_level()
    {
        // One positive component is enough for the slanted variant; the other direction then stays
        // straight.
        var mesh = Shapes.MeshOf(Create(p => (p.option, p.slantedSides.size) = (Options.SlantedSides, new Vector2(0.25f, 0f))));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        Assert.Equal((-Vector3.UnitY, Vector3.UnitY), (n[0], n[4]));
        Assert.All(v[..4], p => Assert.Equal(-0.5f, p.Y));
        Assert.All(v[4..8], p => Assert.Equal(0.5f, p.Y));
        // Vertex 1 lies in the front row at full width, vertex 3 in the back row, drawn in by
        // 0.25.
        Assert.Equal((0.5f, 0.25f), (v[1].X, v[3].X));
    }

    [Fact]
    public void A_bevelled_cube_starts_with_its_strips_and_corners_and_then_the_shrunk_faces()
    {
        var mesh = Shapes.MeshOf(Create(p => (p.option, p.beveledEdge.width) = (Options.BeveledEdge, 0.1f)));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        // Twelve edge strips of 4 vertices, eight corners of 3 and six faces of 4 give 48 + 24 +
        // 24 = 96. Their triangles are 24 + 8 + 12 = 44.
        Assert.Equal((96, 44), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Geometry.Near(new Vector3(-0.4f, -0.5f, -0.4f), v[0]);
        Geometry.Near(new Vector3(0.4f, -0.5f, -0.4f), v[1]);
        Geometry.Near(new Vector3(0.4f, -0.4f, -0.5f), v[2]);
        Geometry.Near(new Vector3(-0.4f, -0.4f, -0.5f), v[3]);
        // A strip's normal lies halfway between those of the two faces it joins, here −Y and −Z.
        Assert.Equal(new Vector3(0f, -0.70710677f, -0.70710677f), n[0]);
        // The corners begin at 48, after the strips, and each has a normal equally inclined to its
        // three faces.
        Geometry.Near(new Vector3(-0.5773503f, -0.5773503f, -0.5773503f), n[48]);
        // The faces begin at 72, pulled in by the bevel width on each side.
        Geometry.Near(new Vector3(-0.4f, -0.5f, 0.4f), v[72]);
        Assert.Equal(-Vector3.UnitY, n[72]);

        var segmented = Shapes.MeshOf(Create(p => (p.widthSegments, p.depthSegments, p.heightSegments, p.option, p.beveledEdge.width) = (2, 3, 4, Options.BeveledEdge, 0.1f)));
        // Only the faces are divided: 2 × (12 + 15 + 20) = 94 vertices join the 72 of strips and
        // corners, and 104 triangles join their 32.
        Assert.Equal((166, 136), (segmented.VertexCount, segmented.Triangles.Length / 3));
        // The first face triangle follows those 32. With 3 vertices to a row, 76 is the second
        // vertex of the second row.
        Assert.Equal((73, 72, 76), Geometry.Faces(segmented)[32]);
    }

    [Fact]
    public void A_wrapped_bevelled_face_takes_the_inner_rectangle_framed_by_its_strips()
    {
        var mesh = Shapes.MeshOf(Create(p =>
            (p.width, p.height, p.depthSegments, p.heightSegments, p.option, p.beveledEdge.width, p.textureWrapped) = (2f, 6f, 3, 4, Options.BeveledEdge, 0.25f, true)));
        var uv = mesh.UV;
        // The bevel's share of each side: 0.25 / 2 across the width and 0.25 / 6 up the height.
        const float ux = 0.125f, uy = 0.0416667f;

        Geometry.Near(new Vector2(ux, 0f), uv[0]);
        Geometry.Near(new Vector2(ux, 1f - uy), uv[4]);
        // −Z follows the 4 × 3 grids of −Y and +Y from vertex 72; its rows climb from uy to 1 − uy.
        var minusZ = 72 + 2 * 2 * 4;
        Geometry.Near(new Vector2(ux, uy), uv[minusZ]);
        // The right-hand vertex of row 1, a quarter of the way up the inner rectangle. The next
        // line takes the same column in row 4, the last.
        Geometry.Near(new Vector2(1f - ux, uy + (1f - 2f * uy) / 4f), uv[minusZ + 2 + 1], 1e-6f);
        Geometry.Near(new Vector2(1f - ux, 1f - uy), uv[minusZ + 4 * 2 + 1], 1e-6f);
    }

    [Fact]
    public void A_hollow_box_is_a_tray_with_a_floor_or_a_tube_when_as_deep_as_the_box()
    {
        var tray = Shapes.MeshOf(Create(p => (p.option, p.hollow.thickness, p.hollow.height) = (Options.Hollow, 0.1f, 0.5f)));
        var (v, n) = (tray.Vertices, tray.Normals);

        // Fourteen quads of 4 vertices and 2 triangles: four for the rim, four inner walls, four
        // outer walls, the underside and the floor.
        Assert.Equal((56, 28), (tray.VertexCount, tray.Triangles.Length / 3));
        var floor = v[36..40];
        // The floor lies the hollow's height below the top: 0.5 − 0.5 = 0.
        Assert.All(floor, p => Assert.Equal(0f, p.Y));
        Assert.Equal((-0.4f, 0.4f, -0.4f, 0.4f), (floor.Min(p => p.X), floor.Max(p => p.X), floor.Min(p => p.Z), floor.Max(p => p.Z)));
        // Inner walls face into the hollow, so the one at z = −0.4 has the normal +Z.
        Assert.Equal((new Vector3(-0.4f, 0f, -0.4f), new Vector3(0.4f, 0.5f, -0.4f), Vector3.UnitZ), (v[16], v[18], n[16]));
        Assert.Equal((new Vector3(-0.5f, -0.5f, -0.5f), -Vector3.UnitZ), (v[40], n[40]));

        var tube = Shapes.MeshOf(Create(p => (p.option, p.hollow.thickness, p.hollow.height) = (Options.Hollow, 0.1f, 1f)));
        // At the full height of 1 the floor and the underside give way to a second rim of four
        // quads, so 14 − 2 + 4 = 16 quads.
        Assert.Equal((64, 32), (tube.VertexCount, tube.Triangles.Length / 3));
        Assert.Equal((-0.5f, 0.5f), (tube.Vertices[16..32].Min(p => p.Y), tube.Vertices[16..32].Max(p => p.Y)));
        Assert.All(tube.Normals[32..48], normal => Assert.Equal(-Vector3.UnitY, normal));
        Assert.DoesNotContain(tube.Vertices[..48], p => p.Y == 0f);
    }

    [Fact]
    public void A_wrapped_hollow_box_folds_its_inner_walls_in_from_the_rim()
    {
        var uv = Shapes.MeshOf(Create(p =>
            (p.width, p.depth, p.height, p.option, p.hollow.thickness, p.hollow.height, p.textureWrapped) = (2f, 4f, 3f, Options.Hollow, 0.25f, 2f, true))).UV;

        // The inset is the thickness over width and depth, 0.25 / 2 = 0.125 and 0.25 / 4 = 0.0625.
        // The wall's foot lies the hollow's height further in, 2 / 4 = 0.5, at v = 0.5625.
        Assert.Equal([new(0.125f, 0.5625f), new(0.875f, 0.5625f), new(0.875f, 0.0625f), new(0.125f, 0.0625f)], uv[16..20]);
        // The rim's inner corner has the same coordinates as the top of the wall, so the texture
        // continues over the edge.
        Assert.Equal(new Vector2(0.875f, 0.0625f), uv[2]);
    }

    /// <summary>A box whose texture-coordinate list, which its generators fill, can be read.</summary>
    sealed class BoxProbe : PrimitiveBox
    {
        public int UvCount => uvs.Count;
    }
}
