/*
 * Pins the quad order, texture coordinates and material reassignment of PrimitiveGrid, a panel of
 * bars around rectangular holes. Create builds a shape after a lambda has edited its record, and
 * Window fills that record with a shared panel of one row and two holes. The tests read the result
 * back through Shapes.MeshOf and compare exact indices and positions, so a reordered quad fails
 * here even where the surface is the same.
 */
using System.Numerics;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

public sealed class GridTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static PrimitiveGrid Create(Action<PrimitivePropertyGrid> set) => Shapes.Create<PrimitiveGrid>(s => set(s.properties));

    /// <summary>
    /// Leaves holes (4 - 3 * 0.5) / 2 = 1.25 wide and 3 - 2 * 0.25 = 2.5 high: x from -1.5 to -0.25
    /// and from 0.25 to 1.5, y from -1.25 to 1.25.
    /// </summary>
    static void Window(PrimitivePropertyGrid p, float depth = 1f) =>
        (p.width, p.height, p.depth, p.columnCount, p.rowCount, p.borderWidth, p.borderHeight) = (4f, 3f, depth, 2, 1, 0.5f, 0.25f);

    [Fact]
    public void A_deep_panel_lists_its_outer_sides_then_its_bars_with_the_walls_of_the_holes()
    {
        var mesh = Shapes.MeshOf(Create(p => Window(p)));
        var (v, faces) = (mesh.Vertices, Geometry.Faces(mesh));

        // These are 22 quads: 4 outer sides, 5 bars with 2 sheets each, and 4 walls in each of 2
        // holes. Quad k owns vertices 4k to 4k + 3 and faces 2k and 2k + 1.
        Assert.Equal((88, 44), (mesh.VertexCount, faces.Length));
        Assert.Equal([new(-1.5f, -1.25f, -0.5f), new(-0.25f, -1.25f, -0.5f), new(-0.25f, -1.25f, 0.5f), new(-1.5f, -1.25f, 0.5f)], v[24..28]);
        // The second hole's floor, then the top bar's underside over the first hole, span the holes exactly.
        Assert.Equal((0.25f, 1.5f), (v[28].X, v[29].X));
        Assert.Equal((-1.5f, 1.25f), (v[40].X, v[40].Y));
        Assert.Equal([(0, 3, 1), (1, 3, 2)], faces[..2]);
        Assert.Equal([(13, 12, 14), (14, 12, 15)], faces[6..8]);
        Assert.Equal([(20, 21, 23), (23, 21, 22)], faces[10..12]);
    }

    [Fact]
    public void A_panel_of_no_depth_is_two_sheets_in_the_plane_z_0_facing_apart()
    {
        var mesh = Shapes.MeshOf(Create(p => Window(p, depth: 0f)));

        Assert.Equal((40, 20), (mesh.VertexCount, mesh.Triangles.Length / 3));
        Assert.All(mesh.Vertices, p => Assert.Equal(0f, p.Z));
        Assert.Equal((-Vector3.UnitZ, Vector3.UnitZ), (mesh.Normals[0], mesh.Normals[4]));
    }

    [Fact]
    public void Without_borders_the_sheets_have_no_area_and_the_cells_walls_remain()
    {
        var mesh = Shapes.MeshOf(Create(_ => { }));
        var (v, n) = (mesh.Vertices, mesh.Normals);

        Assert.Equal(152, mesh.VertexCount);
        // Picks the sheets by their normals, which must stay at full length along z although the
        // triangles have no area to derive them from.
        var sheets = Geometry.Faces(mesh).Where(f => MathF.Abs(n[f.Item1].Z) == 1f).ToList();
        Assert.All(sheets, f => Assert.Equal(0f, Vector3.Cross(v[f.Item2] - v[f.Item1], v[f.Item3] - v[f.Item1]).Length()));
        Assert.Equal(2 * (2 * 3 + 2 * 2 * 3), sheets.Count);
    }

    [Fact]
    public void The_wrapped_flag_changes_no_texture_coordinate()
    {
        var plain = Shapes.MeshOf(Create(p => Window(p))).UV;
        var wrapped = Shapes.MeshOf(Create(p => { Window(p); p.textureWrapped = true; })).UV;

        Assert.Equal(plain, wrapped);
    }

    [Fact]
    public void Reassigning_the_material_follows_the_record_while_the_quads_stay_the_same()
    {
        var grid = Create(p => Window(p));
        var mesh = Shapes.MeshOf(grid);
        var vertices = mesh.Vertices;

        grid.properties.depth = 2f;
        grid.ReassignMaterial();
        Assert.Equal(Shapes.MeshOf(Create(p => Window(p, depth: 2f))).UV, mesh.UV);
        Assert.Equal(vertices, mesh.Vertices);

        // Two rows would need 38 quads where the mesh holds 22, so this reassignment has to leave
        // the coordinates alone.
        var before = mesh.UV;
        grid.properties.rowCount = 2;
        grid.ReassignMaterial();
        Assert.Equal(before, mesh.UV);
    }
}
