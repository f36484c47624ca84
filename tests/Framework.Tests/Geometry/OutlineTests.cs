/*
 * Checks the way from a flat mesh to outlines, polygons and back to triangles. MeshOutline finds
 * the edges that belong to one triangle only, MeshConvert chains them into polygons, and
 * Triangulation2D cuts a polygon into triangles by clipping ears. The shapes are small enough to
 * follow by hand: a triangle, a square, two islands and an L.
 */
using System.Numerics;
using Engine;
using Varnholt.Geometry;

namespace Framework.Tests.Geometry;

public class OutlineTests
{
    /// <summary>
    /// The vertices go in first because the triangles refer to them by index.
    /// </summary>
    static Mesh Flat(Vector3[] vertices, int[] triangles)
    {
        var mesh = new Mesh { Vertices = vertices };
        mesh.SetTriangles(triangles, 0, calculateBounds: true);
        return mesh;
    }

    /// <summary>
    /// Unit square at depth 0, counter-clockwise; its first three corners form a right triangle.
    /// </summary>
    static readonly Vector3[] Square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];

    [Fact]
    public void One_triangle_gives_its_three_edges_and_the_polygon_2_1_0()
    {
        var mesh = Flat(Square[..3], [0, 1, 2]);
        // Edges are undirected, so the closing edge may be listed as 0 to 2. The polygon then runs
        // through corners 2, 1 and 0.
        Assert.Equal([new(0, 1, false), new(1, 2, false), new(0, 2, false)], MeshOutline.GetOutlines(mesh));
        var polygon = Assert.Single(MeshConvert.ToPolygon2DList(mesh));
        Assert.Equal([new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0)], polygon.Vertices);
        Assert.Empty(polygon.UV);
    }

    [Fact]
    public void A_quad_loses_its_shared_diagonal()
    {
        // The two triangles have six edges between them. The diagonal 0-2 occurs twice and both
        // copies are dropped, which leaves four.
        var mesh = Flat(Square, [0, 1, 2, 0, 2, 3]);
        var outlines = MeshOutline.GetOutlines(mesh);
        Assert.Equal(4, outlines.Count);
        Assert.DoesNotContain(new LineSegmentIndex(0, 2, false), outlines);
        Assert.Equal(4, Assert.Single(MeshConvert.ToPolygon2DList(mesh)).Vertices.Count);
    }

    [Fact]
    public void Two_islands_give_two_polygons()
    {
        // The second island is a copy moved 5 along x, so the x of its vertices tells which
        // polygon came from which island.
        Vector3[] vertices = [.. Square[..3], .. Square[..3].Select(v => v + new Vector3(5, 0, 0))];
        var polygons = MeshConvert.ToPolygon2DList(Flat(vertices, [0, 1, 2, 3, 4, 5]));
        Assert.Equal(2, polygons.Count);
        Assert.All(polygons[1].Vertices, v => Assert.True(v.X >= 5));
    }

    [Fact]
    public void Add_appends_a_vertex_position_without_its_depth()
    {
        var polygon = new Polygon2D();
        MeshConvert.Add(polygon, Flat([new(3, 4, 9)], []), 0);
        Assert.Equal([new Vector2(3, 4)], polygon.Vertices);
    }

    /// <summary>
    /// Takes x and y in turn, so four points need eight numbers.
    /// </summary>
    static List<Vector2> Points(params float[] xy) => [.. Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1]))];

    [Fact]
    public void Ear_clipping_of_the_square_gives_3_2_1_1_0_3_in_either_winding()
    {
        // The outline is counter-clockwise; the first ear is cut at corner 2 and the remaining
        // triangle is (1, 0, 3).
        Assert.Equal([3, 2, 1, 1, 0, 3], Triangulation2D.Triangulate(Points(0, 0, 1, 0, 1, 1, 0, 1)));
        // Clockwise points are walked backwards, so the triangles come out counter-clockwise again.
        var clockwise = Triangulation2D.Triangulate(Points(0, 1, 1, 1, 1, 0, 0, 0));
        Assert.Equal(6, clockwise.Length);
        // Fewer than three points give an empty array, not an exception.
        Assert.Empty(Triangulation2D.Triangulate(Points(0, 0, 1, 0)));
    }

    [Fact]
    public void A_point_on_an_ears_edge_blocks_that_ear()
    {
        var square = Points(0, 0, 1, 0, 1, 1, 0, 1);
        // The indices of the corners still left to clip; Snip takes positions in this list and the
        // number of entries in use.
        int[] V = [0, 1, 2, 3];
        Assert.True(Triangulation2D.Snip(square, 3, 0, 1, 4, V));
        // The centre of the square lies on the edge from corner 1 to corner 3 of the ear (3, 0, 1).
        var withCentre = Points(0, 0, 1, 0, 1, 1, 0, 1, 0.5f, 0.5f);
        Assert.False(Triangulation2D.Snip(withCentre, 3, 0, 1, 5, [0, 1, 2, 3, 4]));
        // A point on an edge counts as inside. The second point fails because 0.6 + 0.6 is greater
        // than 1, which puts it beyond the slanted edge.
        Assert.True(Triangulation2D.InsideTriangle(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, new Vector2(0.5f, 0f)));
        Assert.False(Triangulation2D.InsideTriangle(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, new Vector2(0.6f, 0.6f)));
    }

    [Fact]
    public void A_reflex_corner_is_no_ear_and_a_concave_polygon_still_clips_whole()
    {
        // An L of six points: area 3, four triangles.
        var ell = Points(0, 0, 2, 0, 2, 1, 1, 1, 1, 2, 0, 2);
        // Corner 3 at (1, 1) is the inner corner of the L, where the outline turns the other way,
        // so it cannot be cut off.
        Assert.False(Triangulation2D.Snip(ell, 2, 3, 4, 6, [0, 1, 2, 3, 4, 5]));
        var indices = Triangulation2D.Triangulate(ell);
        // A polygon of n corners clips into n - 2 triangles: 6 - 2 = 4, with 12 indices.
        Assert.Equal(12, indices.Length);
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
            area += AreaPolygon.Area(new[] { ell[indices[i]], ell[indices[i + 1]], ell[indices[i + 2]] });
        // The triangles wind against the counter-clockwise outline, so each signed area is
        // negative. Together they give the L's area of 2 + 1 = 3 with a minus sign.
        Assert.Equal(-3f, area, 5);
    }
}
