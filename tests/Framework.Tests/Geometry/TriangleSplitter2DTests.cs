/*
 * Cuts small flat meshes with ConcaveMeshSlicer2D and checks the triangles returned and the
 * vertices added. Flat builds the mesh, the constructor takes it with a triangle list, and Slice
 * takes the two ends of a segment. The slicer appends new vertices to the mesh it was given, so
 * the original indices stay valid and the tests look at the same mesh afterwards.
 */
using System.Numerics;
using Engine;
using Varnholt.Geometry;

namespace Framework.Tests.Geometry;

public class TriangleSplitter2DTests
{
    /// <summary>
    /// The UV repeats X and Y, so an interpolated UV can be read off the position. Channels left
    /// empty become null, and a cut must leave them so.
    /// </summary>
    static Mesh2D Flat(params Vector3[] vertices)
    {
        var mesh = new Mesh2D();
        mesh.Vertices.AddRange(vertices);
        mesh.UV!.AddRange(vertices.Select(v => new Vector2(v.X, v.Y)));
        mesh.ConvertEmptyToNull();
        return mesh;
    }

    static readonly Vector3[] Corners = [new(0, 0, 0), new(2, 0, 0), new(0, 2, 0)];

    static TriangleIndex T(int a, int b, int c) => new(a, b, c);

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-6f, $"{actual} is not {expected}");

    // The line x + y = 1 parts vertex 0 from the other two; walking up it, vertex 0 is on the left.
    static readonly Vector3 LowRight = new(2, -1, 0);
    static readonly Vector3 HighLeft = new(-1, 2, 0);

    [Fact]
    public void A_lone_vertex_on_the_left_gets_its_crossing_vertices_first()
    {
        var mesh = Flat(Corners);
        var result = new ConcaveMeshSlicer2D(mesh, [0, 1, 2]).Slice(LowRight, HighLeft);

        // The lone triangle comes first, then the two halves of the remaining quad. Each side has
        // its own copies of the two crossings, 3 and 4 on the left and 5 and 6 on the right, which
        // makes 3 + 4 = 7 vertices.
        Assert.Equal([T(0, 3, 4), T(2, 5, 1), T(1, 5, 6)], result);
        Assert.Equal(7, mesh.Vertices.Count);
        Assert.Equal(mesh.Vertices[3], mesh.Vertices[6]);
        Assert.Equal(mesh.Vertices[4], mesh.Vertices[5]);
        Near(new Vector3(1, 0, 0), mesh.Vertices[3]);
        Near(new Vector3(0, 1, 0), mesh.Vertices[4]);
        Assert.True(Vector2.Distance(new Vector2(1, 0), mesh.UV![3]) < 1e-6f);
        Assert.Equal(7, mesh.UV.Count);
        Assert.Null(mesh.Normals);
        Assert.Null(mesh.Colors);
    }

    [Fact]
    public void A_lone_vertex_on_the_right_numbers_the_other_side_first()
    {
        var mesh = Flat(Corners);
        var result = new ConcaveMeshSlicer2D(mesh, [0, 1, 2]).Slice(HighLeft, LowRight);

        // With the direction reversed the quad is on the left, so it takes 3 and 4 and comes
        // first, and the lone triangle follows with 5 and 6.
        Assert.Equal([T(2, 3, 1), T(1, 3, 4), T(0, 5, 6)], result);
        Assert.Equal(mesh.Vertices[3], mesh.Vertices[6]);
        Assert.Equal(mesh.Vertices[4], mesh.Vertices[5]);
    }

    [Fact]
    public void Two_triangles_sharing_a_cut_edge_add_six_vertices()
    {
        var mesh = Flat(new(0, 0, 0), new(2, 0, 0), new(2, 2, 0), new(0, 2, 0));
        var result = new ConcaveMeshSlicer2D(mesh, [0, 1, 2, 0, 2, 3]).Slice(new Vector3(-1, 1, 0), new Vector3(3, 1, 0));

        Assert.Equal(6, result.Count);
        // Each triangle alone would add four vertices. The crossing on the shared diagonal is
        // reused, once for each side, so 4 + 4 + 4 - 2 = 10.
        Assert.Equal(10, mesh.Vertices.Count);
    }

    [Fact]
    public void A_segment_that_misses_or_stops_short_changes_nothing()
    {
        var mesh = Flat(Corners);
        var slicer = new ConcaveMeshSlicer2D(mesh, [0, 1, 2]);
        // The slicer can be used for both calls because a miss leaves the mesh and its triangles
        // as they were.
        Assert.Equal([T(0, 1, 2)], slicer.Slice(new Vector3(5, -1, 0), new Vector3(5, 3, 0)));
        // Its line crosses the triangle, but beyond the segment's end.
        Assert.Equal([T(0, 1, 2)], slicer.Slice(new Vector3(0.5f, -3, 0), new Vector3(0.5f, -1, 0)));
        Assert.Equal(3, mesh.Vertices.Count);
    }

    [Fact]
    public void A_vertex_on_the_line_counts_with_the_left_side()
    {
        var mesh = Flat(Corners);
        // Upwards along x = 0: vertices 0 and 2 lie on the line, vertex 1 alone on the right.
        var result = new ConcaveMeshSlicer2D(mesh, [0, 1, 2]).Slice(new Vector3(0, -1, 0), new Vector3(0, 3, 0));

        Assert.Equal(3, result.Count);
        // The right side comes after the two triangles of the left, and its triangle starts with
        // the lone vertex.
        var lone = result[2];
        Assert.Equal(1, lone.I1);
        // The left side's two triangles degenerate onto the line.
        Assert.All(result.Take(2).SelectMany(t => new[] { t.I1, t.I2, t.I3 }), i => Assert.Equal(0f, mesh.Vertices[i].X));
    }

    [Fact]
    public void A_segment_ending_inside_a_triangle_crosses_the_far_edge_on_its_line()
    {
        var mesh = Flat(Corners);
        // Down from above to the middle, vertex 1 alone on the left: the segment reaches the long edge only, and the
        // bottom edge is met by its line at (0.5, 0).
        var result = new ConcaveMeshSlicer2D(mesh, [0, 1, 2]).Slice(new Vector3(0.5f, 3, 0), new Vector3(0.5f, 0.5f, 0));

        Assert.Equal(T(1, 3, 4), result[0]);
        Near(new Vector3(0.5f, 1.5f, 0), mesh.Vertices[3]);
        Near(new Vector3(0.5f, 0, 0), mesh.Vertices[4]);
    }

    [Fact]
    public void Crossing_vertices_interpolate_every_present_channel()
    {
        var mesh = Flat(new(0, 0, 0), new(4, 0, 8));
        mesh.Vertices.Add(new Vector3(0, 4, 0));
        mesh.UV!.Add(Vector2.Zero);
        mesh.Normals = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitY];
        mesh.Colors32 = [new Color32(0, 0, 0, 0), new Color32(101, 0, 0, 0), default];
        mesh.Colors = [Color.Black, Color.White, Color.Black];
        mesh.Tangents = [Vector4.Zero, new Vector4(4), Vector4.Zero];
        // Slice normally sets the line; GenerateVertex is called directly here, so the test sets
        // it. The line x = 1 meets the edge from x = 0 to x = 4 at a quarter of its length.
        var slicer = new ConcaveMeshSlicer2D(mesh, [0, 1, 2]) { LineSlice = new LineSegment2D(new Vector2(1, -1), new Vector2(1, 1)) };
        var index = slicer.GenerateVertex(0, 1);

        Near(new Vector3(1, 0, 2), mesh.Vertices[index]);
        // Normals turn at an even rate: a quarter of 90 degrees is pi / 8, and the length stays 1.
        Near(new Vector3(MathF.Cos(MathF.PI / 8), MathF.Sin(MathF.PI / 8), 0), mesh.Normals[index]);
        // A quarter of 101 is 25.25, which becomes 25.
        Assert.Equal(25, mesh.Colors32[index].R);
        Assert.Equal(0.25f, mesh.Colors[index].G, 6);
        Assert.Equal(1f, mesh.Tangents[index].W, 6);
        Assert.Equal(index, slicer.GenerateVertex(0, 1));
        // A crossing is remembered by its ordered pair of ends, so the reverse direction yields a
        // separate vertex. That is how the two sides of a cut get their own copies.
        Assert.NotEqual(index, slicer.GenerateVertex(1, 0));
    }

    /// <summary>
    /// With four indices the second triangle lacks two, and the constructor already throws.
    /// </summary>
    [Fact]
    public void Triangle_lists_must_come_in_whole_triangles() =>
        Assert.Throws<IndexOutOfRangeException>(() => new ConcaveMeshSlicer2D(Flat(Corners), [0, 1, 2, 0]));
}
