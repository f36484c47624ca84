/*
 * Checks the meshes of the section shape, an extruded L, I, C or T profile, by exact vertices,
 * normals, texture coordinates and triangle order. Create makes a section with the properties a
 * test sets, and MeshOf goes on to read its mesh. Several tests build two meshes and compare them
 * with AssertSameMesh to show that a property has no effect. The index numbers rest on the vertex
 * order, which is the lower ring, the upper ring, then four vertices per wall, so a new order in
 * the shape breaks them.
 */
using System.Numerics;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;
using Types = Varnholt.Feature.Procedural.Primitive.PrimitivePropertySection.Types;

namespace Framework.Tests.Primitives;

public sealed class SectionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new test object for each case, so each one has its own host, which Dispose
    /// releases.
    /// </summary>
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static PrimitiveSection Create(Action<PrimitivePropertySection> set) => Shapes.Create<PrimitiveSection>(s => set(s.properties));

    static Engine.Mesh MeshOf(Action<PrimitivePropertySection> set) => Shapes.MeshOf(Create(set));

    static void AssertSameMesh(Engine.Mesh expected, Engine.Mesh actual)
    {
        Assert.Equal(expected.Vertices, actual.Vertices);
        Assert.Equal(expected.Normals, actual.Normals);
        Assert.Equal(expected.UV, actual.UV);
        Assert.Equal(expected.Triangles, actual.Triangles);
    }

    [Fact]
    public void The_initial_section_is_an_L_standing_on_y_0()
    {
        var mesh = MeshOf(_ => { });

        Assert.Equal((40, 24), (mesh.VertexCount, mesh.Triangles.Length / 3));
        // An L has eight points a ring: vertex 8 stands right above vertex 0, and triangles 6 to
        // 11 use only vertices 8 to 15, the upper ring.
        Assert.Equal((new Vector3(-0.5f, 0f, -0.5f), new Vector3(-0.5f, 1f, -0.5f)), (mesh.Vertices[0], mesh.Vertices[8]));
        Assert.Equal([(9, 8, 10), (10, 8, 15), (15, 14, 10), (10, 14, 13), (11, 10, 12), (12, 10, 13)], Geometry.Faces(mesh)[6..12]);
        Assert.Equal((0f, 1f), (mesh.Bounds.Min.Y, mesh.Bounds.Max.Y));
    }

    public static TheoryData<Types> AllTypes => [Types.LType, Types.IType, Types.CType, Types.TType];

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Caps_shape_nothing_unless_asked_for_and_caps_equal_to_the_thicknesses_change_nothing(Types type)
    {
        static void Thick(PrimitivePropertySection p, Types type) =>
            (p.type, p.frontThickness, p.backThickness, p.sideThickness) = (type, 0.15f, 0.25f, 0.3f);
        var plain = MeshOf(p => Thick(p, type));

        AssertSameMesh(plain, MeshOf(p => { Thick(p, type); (p.frontCap, p.backCap, p.sideCap) = (0.05f, 0.1f, 0.02f); }));
        AssertSameMesh(plain, MeshOf(p => { Thick(p, type); (p.capThickness, p.frontCap, p.backCap, p.sideCap) = (true, 0.15f, 0.25f, 0.3f); }));
        AssertSameMesh(plain, MeshOf(p =>
        {
            Thick(p, type);
            (p.option, p.slantedSides.size, p.textureWrapped) = (PrimitivePropertySection.Options.SlantedSides, Vector2.One, true);
        }));
    }

    public static TheoryData<Types, string> UnusedFields => new()
    {
        { Types.IType, "side cap" },
        { Types.CType, "side cap" },
        { Types.TType, "front" },
        { Types.LType, "front" },
    };

    [Theory]
    [MemberData(nameof(UnusedFields))]
    public void A_profile_ignores_the_thicknesses_it_has_no_part_for(Types type, string unused)
    {
        // capThickness is on in both meshes, so a cap that the profile did read would show in the
        // comparison.
        var mesh = MeshOf(p => (p.type, p.capThickness) = (type, true));

        var changed = MeshOf(p =>
        {
            (p.type, p.capThickness) = (type, true);
            if (unused == "side cap")
                p.sideCap = 0.05f;
            else
                (p.frontThickness, p.frontCap) = (0.4f, 0.01f);
        });

        AssertSameMesh(mesh, changed);
    }

    [Fact]
    public void An_L_whose_leg_tapers_narrows_its_front_face_and_leans_its_inner_face_toward_minus_z()
    {
        var mesh = MeshOf(p => (p.capThickness, p.sideCap) = (true, 0.1f));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        Assert.Equal(0.1f, v[17].X - v[16].X, 1e-6f);
        // The leg's inner face runs from x = -0.3 at z = 0.3 to x = -0.4 at z = -0.5. That is a
        // step of (-0.1, 0, -0.8), and (0.8, 0, -0.1) is at right angles to it and points out of
        // the leg.
        Geometry.Near(Vector3.Normalize(new Vector3(0.8f, 0f, -0.1f)), n[32]);
        Assert.Equal(n[32], n[35]);
        Assert.Equal(new Vector3(0f, 0f, -1f), n[16]);
    }

    [Fact]
    public void An_I_has_its_web_between_two_flanges_and_uses_every_vertex()
    {
        var mesh = MeshOf(p => p.type = Types.IType);

        Assert.Equal((new Vector3(0.1f, 0f, -0.3f), new Vector3(0.1f, 1f, 0.3f)), (mesh.Vertices[5], mesh.Vertices[22]));
        Assert.Equal(Enumerable.Range(0, 96), mesh.Triangles.Distinct().Order());
        // The two 16-point caps take 28 triangles and 32 vertices. Each wall then adds two
        // triangles and four vertices, so 12 triangles further on is the seventh wall, whose
        // vertices start at 32 + 6 × 4 = 56.
        Assert.Equal([(56, 59, 57), (57, 59, 58)], Geometry.Faces(mesh)[(28 + 12)..(28 + 14)]);
    }

    [Fact]
    public void Tapered_flanges_tilt_their_inner_faces_away_from_the_web()
    {
        // A cap of 0.1 on a flange 0.2 thick makes it thinner toward its tips, so its inner
        // normals gain a part that points to the tip: positive X on one side of the web, negative
        // X on the other.
        var i = MeshOf(p => (p.type, p.capThickness, p.frontCap, p.backCap) = (Types.IType, true, 0.1f, 0.1f)).Normals;
        Assert.True(i[64].X > 0f && i[68].X < 0f, "front flange of the I");
        Assert.True(i[48].X > 0f && i[44].X < 0f, "back flange of the I");

        var c = MeshOf(p => (p.type, p.capThickness, p.frontCap, p.backCap) = (Types.CType, true, 0.1f, 0.1f)).Normals;
        Assert.True(c[36].X > 0f && c[36].Z > 0f, "front flange of the C");
        Assert.True(c[28].X > 0f && c[28].Z < 0f, "back flange of the C");

        var t = MeshOf(p => (p.type, p.capThickness, p.backCap, p.sideCap) = (Types.TType, true, 0.1f, 0.1f)).Normals;
        Assert.True(t[24].X > 0f && t[28].X < 0f, "flange of the T");
        Assert.True(t[48].Z < 0f && t[52].Z < 0f, "stem of the T");
        Assert.Equal(t[24] with { X = -t[24].X }, t[28]);
    }

    [Fact]
    public void C_and_T_profiles_put_their_points_as_tabled()
    {
        var c = MeshOf(p => p.type = Types.CType);
        // Web and flange are both 0.2 thick, which puts their inner corner 0.2 in from -0.5 on
        // both axes.
        Assert.Equal(new Vector3(-0.3f, 0f, -0.3f), c.Vertices[4]);
        Assert.Equal((-0.5f, 0.5f), (c.Vertices[24].X, c.Vertices[25].X));

        var t = MeshOf(p => p.type = Types.TType);
        Assert.Equal((new Vector3(-0.1f, 0f, -0.5f), new Vector3(0.1f, 0f, 0.3f)), (t.Vertices[0], t.Vertices[2]));
    }

    [Fact]
    public void The_stem_end_of_a_capped_T_sets_where_the_minus_z_faces_split_their_texture()
    {
        var uv = MeshOf(p => (p.type, p.capThickness, p.sideCap) = (Types.TType, true, 0.4f)).UV;

        // (1 - 0.4) / 2 = 0.3 and 1 - 0.3 = 0.7: the split follows the width of the stem's tip,
        // not the 0.2 of its root, which would give 0.4 and 0.6.
        Assert.Equal((0.3f, 0.7f), (uv[20].X, uv[21].X));
        Assert.Equal((0.7f, 0f, 0.3f), (uv[24].X, uv[28].X, uv[29].X));
    }

    [Fact]
    public void A_thickness_of_0_gives_faces_without_area_and_the_same_counts()
    {
        var mesh = MeshOf(p => p.sideThickness = 0f);

        Assert.Equal((40, 24), (mesh.VertexCount, mesh.Triangles.Length / 3));
        var v = mesh.Vertices;
        // The leg's two sides fall together, so the points facing each other across it are equal
        // while their faces stay in the list.
        Assert.Equal((v[7], v[6], v[16]), (v[2], v[5], v[17]));
    }

    [Fact]
    public void An_unknown_type_builds_the_L()
    {
        AssertSameMesh(MeshOf(_ => { }), MeshOf(p => p.type = (Types)(-1)));
    }

    [Fact]
    public void A_build_of_no_height_changes_nothing_and_a_rebuild_lays_both_rings_on_y_0()
    {
        var section = Create(p => p.type = Types.CType);
        var mesh = Shapes.MeshOf(section);
        var before = mesh.Vertices;

        section.properties.height = 0f;
        section.Initialize();
        Assert.Equal(before, Shapes.MeshOf(section).Vertices);

        // The mesh variable was read before the height changed, so the checks below need the
        // rebuild to refill that same mesh object.
        section.RebuildGeometry();
        Assert.Equal(mesh.Vertices[..12], mesh.Vertices[12..24]);
        Assert.All(mesh.Vertices, p => Assert.Equal(0f, p.Y));
    }
}
