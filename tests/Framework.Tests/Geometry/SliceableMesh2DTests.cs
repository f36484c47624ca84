/*
 * Checks how flat sliceable objects are replaced by pieces, either by a swipe through MeshSlicer2D
 * or by calling Slice on one object. Panel builds a test object inside the host's setup callback,
 * normally with a polygon collider traced from its mesh. Pieces exist as soon as a slice returns,
 * while the source object is destroyed at the next host step, so tests step the host before
 * checking destruction or swiping again. The last test covers the lookup of vertices that share a
 * position.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics2D;
using Varnholt.Geometry;

namespace Framework.Tests.Geometry;

public class SliceableMesh2DTests
{
    sealed class Sliceable : SliceableMesh2D
    {
    }

    static Sliceable Panel(string name, Mesh mesh, Vector3 position, bool collider = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>();
        if (collider)
        {
            var polygon = go.AddComponent<PolygonCollider2D>();
            var outlines = MeshConvert.ToPolygon2DList(mesh);
            // PathCount is set first so that each index given to SetPath is in range. A hole in
            // the mesh adds a path of its own.
            polygon.PathCount = outlines.Count;
            for (var i = 0; i < outlines.Count; i++)
                polygon.SetPath(i, outlines[i].Vertices);
        }
        return go.AddComponent<Sliceable>();
    }

    static Mesh MeshOf(GameObject go) => go.GetComponent<MeshFilter>()!.SharedMesh!;

    /// <summary>Whether every triangle of the mesh reaches every other through shared vertices.</summary>
    static bool Connected(Mesh mesh)
    {
        // Breadth-first search over triangles, starting from triangle 0, so the mesh needs at
        // least one. Triangles are neighbours when they share a vertex index; separate vertices at
        // the same position do not link them.
        var t = mesh.Triangles;
        var count = t.Length / 3;
        var reached = new bool[count];
        var queue = new Queue<int>([0]);
        reached[0] = true;
        while (queue.Count > 0)
        {
            var k = queue.Dequeue();
            for (var j = 0; j < count; j++)
                if (!reached[j] && t.Skip(3 * j).Take(3).Intersect(t.Skip(3 * k).Take(3)).Any())
                {
                    reached[j] = true;
                    queue.Enqueue(j);
                }
        }
        return reached.All(r => r);
    }

    [Fact]
    public void A_swipe_across_a_panel_makes_connected_pieces_that_keep_the_area_and_get_one_path_per_outline()
    {
        Sliceable panel = null!;
        using var host = new TestHost(_ => panel = Panel("panel", FlatMeshes.Grid(5, 3, (3, 1)), new Vector3(10, 0, 0)));
        var area = FlatMeshes.Area(MeshOf(panel.GameObject));

        // Down through the first row of cells; the hole stays whole on the right.
        var pieces = Assert.Single(MeshSlicer2D.Slice(new Vector2(11.5f, 4f), new Vector2(11.5f, -1f))!).GoChildren;

        Assert.Equal(2, pieces.Count);
        // 5 by 3 unit cells less the one missing cell.
        Assert.Equal(14f, area);
        Assert.Equal(area, pieces.Sum(p => FlatMeshes.Area(MeshOf(p))), area * 1e-5f);
        var paths = pieces.Select(p => p.GetComponent<PolygonCollider2D>()!.PathCount).Order();
        // The piece with the hole has an outer and an inner outline, the other just an outer one.
        Assert.Equal([1, 2], paths);
        foreach (var piece in pieces)
        {
            var mesh = MeshOf(piece);
            Assert.Equal("slicedMesh", mesh.Name);
            Assert.Equal(1, mesh.SubMeshCount);
            Assert.True(Connected(mesh));
            Assert.NotNull(piece.GetComponent<Sliceable>());
            // Pieces keep the source's position, so their vertices stay in the same local space.
            Assert.Equal(new Vector3(10, 0, 0), piece.Transform.Position);
        }
        // The source outlives the call and goes at the next step.
        Assert.False(panel.IsDestroyed);
        host.Step();
        Assert.True(panel.IsDestroyed);
        Assert.All(pieces, p => Assert.False(p.IsDestroyed));
    }

    [Fact]
    public void A_piece_can_be_cut_again()
    {
        using var host = new TestHost(_ => Panel("panel", FlatMeshes.Grid(4, 2), Vector3.Zero));
        Assert.Equal(2, Assert.Single(MeshSlicer2D.Slice(new Vector2(2f, 3f), new Vector2(2f, -1f))!).GoChildren.Count);
        // Removes the first panel, so that the second swipe meets only the two pieces.
        host.Step();
        // This swipe crosses both pieces, so there is one result for each, with two pieces apiece.
        var second = MeshSlicer2D.Slice(new Vector2(-1f, 1f), new Vector2(5f, 1f))!;
        Assert.Equal(2, second.Count);
        Assert.All(second, r => Assert.Equal(2, r.GoChildren.Count));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, -1f)]
    [InlineData(1f, 3f, 1f, 1f)]
    public void A_swipe_starting_or_ending_inside_cuts_nothing(float x0, float y0, float x1, float y1)
    {
        Sliceable panel = null!;
        using var host = new TestHost(_ => panel = Panel("panel", FlatMeshes.Grid(2, 2), Vector3.Zero));
        // Point (1, 1) is the middle of the panel, so each swipe has one end inside. The result is
        // an empty list, not null.
        Assert.Empty(MeshSlicer2D.Slice(new Vector2(x0, y0), new Vector2(x1, y1))!);
        host.Step();
        Assert.False(panel.IsDestroyed);
    }

    [Fact]
    public void A_swipe_across_two_objects_reports_them_in_forward_order_and_a_swipe_of_no_length_cuts_nothing()
    {
        using var host = new TestHost(_ =>
        {
            Panel("left", FlatMeshes.Grid(2, 2), Vector3.Zero);
            Panel("right", FlatMeshes.Grid(2, 2), new Vector3(5, 0, 0));
        });
        Assert.Empty(MeshSlicer2D.Slice(new Vector2(1f, 1f), new Vector2(1f, 1f))!);

        // The swipe runs from x = 8 to x = -1, so it reaches "right" (x 5 to 7) before "left" (x 0
        // to 2), although "left" was created first.
        var results = MeshSlicer2D.Slice(new Vector2(8f, 1.5f), new Vector2(-1f, 0.5f))!;

        Assert.Equal(2, results.Count);
        // Pieces carry the name of the object they came from, which tells the results apart.
        Assert.All(results[0].GoChildren, p => Assert.Equal("right", p.Name));
        Assert.All(results[1].GoChildren, p => Assert.Equal("left", p.Name));
    }

    [Fact]
    public void A_miss_still_replaces_the_object_by_one_piece_per_island_and_a_seam_does_not_part_a_piece()
    {
        Sliceable islands = null!, seamed = null!;
        using var host = new TestHost(_ =>
        {
            islands = Panel("islands", FlatMeshes.TwoIslands(), Vector3.Zero);
            // Two quads meeting along x = 1 with separate vertices at the same positions.
            var mesh = new Mesh { Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(1, 0, 0), new(1, 1, 0), new(2, 1, 0), new(2, 0, 0)] };
            mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, 0);
            seamed = Panel("seamed", mesh, new Vector3(0, 10, 0));
        });

        var apart = islands.Slice(new Vector3(20, 20, 0), new Vector3(30, 20, 0))!;
        Assert.Equal(2, apart.GoChildren.Count);
        // Each island gets just its own outline, not both.
        Assert.Equal(1, apart.GoChildren[0].GetComponent<PolygonCollider2D>()!.PathCount);
        // The two quads share no vertex index, so a single piece means that vertices at equal
        // positions count as joined.
        Assert.Single(seamed.Slice(new Vector3(20, 20, 0), new Vector3(30, 20, 0))!.GoChildren);
    }

    [Fact]
    public void Without_a_mesh_filter_nothing_happens_and_without_triangles_the_object_just_goes()
    {
        GameObject bare = null!;
        Sliceable empty = null!;
        using var host = new TestHost(_ =>
        {
            bare = new GameObject("bare");
            bare.AddComponent<Sliceable>();
            empty = Panel("empty", new Mesh(), Vector3.Zero, collider: false);
        });

        // Without a mesh filter the result is null and the object stays. An empty mesh gives a
        // result without pieces, and the object is still destroyed.
        Assert.Null(bare.GetComponent<Sliceable>()!.Slice(Vector3.Zero, Vector3.One));
        Assert.Empty(empty.Slice(new Vector3(-1, 0, 0), new Vector3(1, 0, 0))!.GoChildren);
        host.Step();
        Assert.False(bare.IsDestroyed);
        Assert.True(empty.IsDestroyed);
    }

    [Fact]
    public void Without_a_polygon_collider_the_pieces_get_no_paths_and_one_warning_says_so()
    {
        Sliceable panel = null!;
        using var host = new TestHost(_ => panel = Panel("plain", FlatMeshes.Grid(2, 1), Vector3.Zero, collider: false));
        var warnings = new List<string>();
        // Attached after the panel is built, so the list holds warnings raised from the slice
        // onwards.
        Engine.Debug.Written += (level, line) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        };

        var pieces = panel.Slice(new Vector3(1, 2, 0), new Vector3(1, -1, 0))!.GoChildren;

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.Null(p.GetComponent<PolygonCollider2D>()));
        // One warning naming the object, not one for each of the two pieces.
        Assert.Contains("plain", Assert.Single(warnings));
    }

    [Fact]
    public void The_resolver_lists_the_other_vertices_at_each_shared_position()
    {
        // Vertex 2 has x = -0, which must count as equal to 0, so vertices 0, 2 and 4 form one
        // group.
        var resolver = new OverlapVertexResolver([new(0, 0, 0), new(1, 0, 0), new(-0f, 0, 0), new(1, 0, 0), new(0, 0, 0), new(5, 5, 5)]);

        // The list leaves out the vertex asked about and is in ascending order.
        Assert.Equal([2, 4], resolver.GetOverlapList(0));
        Assert.Equal([0, 2], resolver.GetOverlapList(4));
        Assert.Equal([1], resolver.GetOverlapList(3));
        Assert.False(resolver.IsOverlap(5));
        // Index 6 is past the last vertex and gives false instead of throwing.
        Assert.False(resolver.IsOverlap(6));
        // Vertex 5 shares its position with no other and is left out. Each entry starts with a
        // line break, including the first.
        Assert.Equal("\n0 -> 2 4\n1 -> 3\n2 -> 0 4\n3 -> 1\n4 -> 0 2", resolver.ToString());
    }
}
