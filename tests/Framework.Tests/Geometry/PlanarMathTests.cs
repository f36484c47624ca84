/*
 * Pins the exact behaviour of the planar geometry helpers: side tests, segment crossings, edge
 * keys, areas, convexity, point in polygon, mesh volume and the Mesh2D container. The helpers hold
 * no shared state, so each test stands alone and uses shapes whose results can be worked out by
 * hand. Many cases sit on a boundary, such as touching ends, zero area or NaN, because that is
 * where a small change in a comparison shows.
 */
using System.Numerics;
using Engine;
using Varnholt;
using Varnholt.Geometry;

namespace Framework.Tests.Geometry;

public class PlanarMathTests
{
    static readonly LineSegment2D AlongX = new(Vector2.Zero, Vector2.UnitX);

    /// <summary>
    /// The side is the sign of the cross product of the segment's direction and the vector to the
    /// point: for (0.5, 1) it is 1 * 1 - 0 * 0.5 = 1, so Left. The segment counts as an endless
    /// line, so x = 7 is still on it. NaN is neither above nor below zero and ends as OnLine.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1f, Side.Right)]
    [InlineData(0.5f, 1f, Side.Left)]
    [InlineData(7f, 0f, Side.OnLine)]
    [InlineData(float.NaN, 1f, Side.OnLine)]
    public void CheckSide_puts_negative_y_on_the_right_of_a_segment_along_x(float x, float y, Side side)
    {
        Assert.Equal(side, AlongX.CheckSide(new Vector2(x, y)));
        Assert.Equal(side, AlongX.CheckSide(x, y));
    }

    /// <summary>
    /// A segment of no length has a zero direction, so the cross product is 0 for any finite point.
    /// </summary>
    [Fact]
    public void A_degenerate_segment_puts_every_point_on_the_line() =>
        Assert.Equal(Side.OnLine, new LineSegment2D(Vector2.One, Vector2.One).CheckSide(3f, -4f));

    [Theory]
    // Crossing in the middle; touching at either segment's end counts; parallel, collinear and beyond-the-end never do.
    [InlineData(0.5f, -1f, 0.5f, 1f, true, 0.5f, 0f)]
    [InlineData(1f, 0f, 2f, 3f, true, 1f, 0f)]
    [InlineData(0.25f, 0f, 0.25f, 5f, true, 0.25f, 0f)]
    [InlineData(0f, 1f, 1f, 1f, false, 0f, 0f)]
    [InlineData(-1f, 0f, 3f, 0f, false, 0f, 0f)]
    [InlineData(1.5f, -1f, 1.5f, 1f, false, 0f, 0f)]
    [InlineData(0.5f, 0.1f, 0.5f, 1f, false, 0f, 0f)]
    public void Intersection_of_closed_segments(float cx, float cy, float dx, float dy, bool hit, float px, float py)
    {
        // A miss returns false together with the zero point, so the whole tuple can be compared.
        // In the first case the second segment runs from y = -1 to y = 1 and meets y = 0 halfway,
        // at (0.5, 0).
        var (isHit, point) = AlongX.Intersection(new Vector2(cx, cy), new Vector2(dx, dy));
        Assert.Equal(hit, isHit);
        Assert.Equal(new Vector2(px, py), point);
        Assert.Equal((isHit, point), AlongX.Intersection(new LineSegment2D(new Vector2(cx, cy), new Vector2(dx, dy))));
    }

    /// <summary>
    /// The expected text is built from the same vectors because their number format follows the
    /// current culture.
    /// </summary>
    [Fact]
    public void Segments_print_as_arrows_between_their_points() =>
        Assert.Equal($"({Vector2.Zero} -> {Vector2.UnitX})", AlongX.ToString());

    [Fact]
    public void Line_segment_indices_match_swapped_only_when_undirected()
    {
        var undirected = new LineSegmentIndex(1, 2, false);
        Assert.True(undirected.Equals(new LineSegmentIndex(2, 1, false)));
        // The hash is start XOR end XOR the direction flag: 1 ^ 2 ^ 0 = 3. XOR ignores order, so
        // 1-2 and 2-1 hash alike, as they must when they are equal. With the flag set it is 3 ^ 1
        // = 2.
        Assert.Equal(3, undirected.GetHashCode());
        Assert.Equal(new LineSegmentIndex(2, 1, false).GetHashCode(), undirected.GetHashCode());
        Assert.False(new LineSegmentIndex(1, 2, true).Equals(new LineSegmentIndex(2, 1, true)));
        Assert.Equal(2, new LineSegmentIndex(1, 2, true).GetHashCode());
        // The other key's flag plays no part; as a comparer, this key's flag decides.
        Assert.True(undirected.Equals(new LineSegmentIndex(2, 1, true)));
        Assert.True(undirected.Equals(new LineSegmentIndex(5, 6, true), new LineSegmentIndex(6, 5, true)));
        Assert.False(new LineSegmentIndex(0, 0, true).Equals(new LineSegmentIndex(5, 6, false), new LineSegmentIndex(6, 5, false)));
        // Used as a comparer, the instance applies its own flag to the key it is given: the key is
        // undirected, yet the result is 5 ^ 6 ^ 1 = 2.
        Assert.Equal(5 ^ 6 ^ 1, new LineSegmentIndex(0, 0, true).GetHashCode(new LineSegmentIndex(5, 6, false)));
        Assert.Equal("(1 - 2)", undirected.ToString());
        Assert.Equal("(1 -> 2)", new LineSegmentIndex(1, 2, true).ToString());
    }

    static List<Vector2> Points(params float[] xy) => [.. Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1]))];

    [Fact]
    public void Areas_are_signed_by_winding_and_unsigned_by_CalcArea()
    {
        // A square of side 2, counter-clockwise, which gives a positive area. Reversing it changes
        // only the sign, and CalcArea drops the sign.
        var square = Points(0, 0, 2, 0, 2, 2, 0, 2);
        Assert.Equal(4f, AreaPolygon.Area(square));
        Assert.Equal(4f, AreaPolygon.Area(square.ToArray()));
        square.Reverse();
        Assert.Equal(-4f, AreaPolygon.Area(square));
        Assert.Equal(4f, AreaPolygon.CalcArea(square));
        Assert.Equal(0f, AreaPolygon.Area(Array.Empty<Vector2>()));
        Assert.Equal(0f, AreaPolygon.Area(new List<Vector2>()));
        // Two points enclose nothing and give 0, while a single point throws. Area accepts an
        // empty set and returns 0.
        Assert.Equal(0f, AreaPolygon.CalcArea(Points(1, 1, 3, 5)));
        Assert.Throws<ArgumentOutOfRangeException>(() => AreaPolygon.CalcArea(Points(1, 1)));
    }

    [Fact]
    public void A_polygon_can_be_created_from_three_points_and_an_area_of_at_least_0_005()
    {
        // Legs of 0.1 give 0.1 * 0.1 / 2 = 0.005, exactly at the limit, which still passes. Legs
        // of 0.09 and 0.1 give 0.0045 and fail.
        Assert.True(new Polygon2D(Points(0, 0, 0.1f, 0, 0, 0.1f)).CanCreatePolygon());
        Assert.False(new Polygon2D(Points(0, 0, 0.09f, 0, 0, 0.1f)).CanCreatePolygon());
        Assert.False(new Polygon2D(Points(0, 0, 5, 0)).CanCreatePolygon());
    }

    /// <summary>
    /// In the second shape the outline turns left at vertex 0 but right at (1, 0.5), so it is not
    /// convex. Two points make no turn anywhere, which counts as convex.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 1, 0, 1, 1, 0, 1 }, true)]
    [InlineData(new float[] { 0, 0, 2, 0, 1, 0.5f, 2, 2, 0, 2 }, false)]
    // Straight at vertex 0: passed whatever the other turns, kept as the rule stands.
    [InlineData(new float[] { 0, 0, 1, 0, 1.5f, 1, 2, 0.2f, 3, 3, -1, 0 }, true)]
    [InlineData(new float[] { 0, 0, 1, 1 }, true)]
    public void IsConvex_compares_every_turn_with_the_turn_at_vertex_0(float[] xy, bool convex)
    {
        Assert.Equal(convex, PolygonMath.IsConvex(Points(xy)));
        Assert.Equal(convex, new Polygon2D(Points(xy)).IsConvex);
    }

    [Fact]
    public void IsConvex_needs_two_vertices() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PolygonMath.IsConvex(Points(1, 1)));

    /// <summary>
    /// An edge counts from its lower end up to, but not including, its upper end, so a corner's
    /// height belongs to only one of two rising edges that meet there. At y = 0 the right edge is
    /// counted and the point is inside; at y = 1 it is not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, false)]
    // At the height of the lower end of the right edge (1,0)-(1,1): counted; at its upper end: not.
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.5f, 1f, false)]
    public void Winding_number_counts_an_edge_from_its_lower_end(float x, float y, bool inside) =>
        Assert.Equal(inside, PointInPolygon.WindingNumberAlgorithm(new Vector2(x, y), Points(0, 0, 1, 0, 1, 1, 0, 1)));

    [Fact]
    public void Winding_number_of_no_polygon_is_outside_and_the_crossing_number_is_not_built()
    {
        Assert.False(PointInPolygon.WindingNumberAlgorithm(Vector2.Zero, []));
        // The message is compared word for word, so changing its text breaks this test.
        Assert.Equal("このアルゴリズムはまだ実装されていません.", Assert.Throws<NotImplementedException>(() => PointInPolygon.CrossingNumberAlgorithm()).Message);
    }

    /// <summary>
    /// The plane passes through height 1 and faces up. Heights 2, -2 and 1 give dot products of 1,
    /// -3 and 0; x has no effect.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, Side.Front)]
    [InlineData(0f, -2f, 0f, Side.Back)]
    [InlineData(5f, 1f, 0f, Side.OnLine)]
    public void PlaneHelper_sides_by_the_dot_product_with_up(float x, float y, float z, Side side) =>
        Assert.Equal(side, PlaneHelper.CheckSide(new Vector3(x, y, z), Vector3.UnitY, Vector3.UnitY));

    [Fact]
    public void Volumes_use_the_constant_0_166666()
    {
        // The triple product of the three axes is 1, so the result is the constant itself,
        // compared exactly: 1f / 6f is a different float and would fail. Swapping two corners
        // flips the sign.
        Assert.Equal(0.166666f, VolumeMesh.SignedVolumeOfTriangle(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ));
        Assert.Equal(-0.166666f, VolumeMesh.SignedVolumeOfTriangle(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ));
        // This triangle alone has a negative signed volume, but ComputeVolume returns the absolute
        // value. A null mesh gives 0.
        Assert.Equal(0.166666f, VolumeMesh.ComputeVolume([Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ], [(0, 1, 2)]));
        Assert.Equal(0f, VolumeMesh.ComputeVolume(null));
        var mesh = new Mesh { Vertices = [Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, Vector3.Zero] };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        // One corner of this triangle is the origin, so its triple product is 0 and the second
        // submesh adds nothing to the sum.
        mesh.SetTriangles(new[] { 0, 1, 3 }, 1);
        Assert.Equal(0.166666f, VolumeMesh.ComputeVolume(mesh));
    }

    /// <summary>
    /// Has two submeshes but fills only the first, and has no channels beyond UV and, on request,
    /// normals, so present and absent data can be told apart.
    /// </summary>
    static Mesh Triangle(bool withNormals)
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], UV = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY] };
        if (withNormals)
            mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        return mesh;
    }

    [Fact]
    public void A_Mesh2D_from_a_mesh_has_its_missing_channels_absent_and_one_absent_slot_per_submesh()
    {
        var mesh2D = new Mesh2D(Triangle(withNormals: false));
        Assert.Equal(3, mesh2D.Vertices.Count);
        Assert.True(mesh2D.HasUV);
        // An empty channel of the source becomes null, and the Has properties report whether the
        // list exists.
        Assert.False(mesh2D.HasUV3);
        Assert.Null(mesh2D.UV3);
        Assert.False(mesh2D.HasNormals || mesh2D.HasColors || mesh2D.HasColors32 || mesh2D.HasTangents || mesh2D.HasBoneWeights);
        Assert.Null(mesh2D.Bindposes);
        // There is a null slot for each submesh, even the one with triangles: the constructor
        // takes over their number, not their indices.
        Assert.Equal([null, null], mesh2D.SubMeshes!);
    }

    [Fact]
    public void A_new_Mesh2D_has_every_list_empty_and_no_submeshes()
    {
        var mesh2D = new Mesh2D();
        // In a new instance the lists exist but are empty, so the Has properties are true without
        // any data.
        Assert.True(mesh2D.HasNormals && mesh2D.HasUV4 && mesh2D.HasBoneWeights);
        Assert.Null(mesh2D.SubMeshes);
        // Turns the empty optional lists into null, after which the Has properties report them
        // absent. Vertices is kept even when empty.
        mesh2D.ConvertEmptyToNull();
        Assert.False(mesh2D.HasNormals || mesh2D.HasUV4 || mesh2D.HasBoneWeights);
        Assert.NotNull(mesh2D.Vertices);
    }

    [Fact]
    public void Extract_keeps_present_channels_parallel_and_leaves_absent_ones_present_but_empty()
    {
        // The vertices come out in the order of the given indices, so 2 then 0 gives UnitY before
        // Zero, and the other present channels follow the same order.
        var piece = new Mesh2D(Triangle(withNormals: true)).Extract([2, 0]);
        Assert.Equal([Vector3.UnitY, Vector3.Zero], piece.Vertices);
        Assert.Equal(2, piece.Normals!.Count);
        Assert.Equal([Vector2.UnitY, Vector2.Zero], piece.UV!);
        // Channels that were null in the source are empty lists in the piece.
        Assert.Empty(piece.Colors!);
        Assert.Empty(piece.Colors32!);
        Assert.Empty(piece.BoneWeights!);
        Assert.Empty(piece.SubMeshes!);
        // The mesh has vertices 0 to 2, so index 3 throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Mesh2D(Triangle(false)).Extract([3]));
    }

    [Fact]
    public void ExportMesh_writes_present_channels_and_every_submesh()
    {
        var mesh2D = new Mesh2D(Triangle(withNormals: true));
        mesh2D.Colors32 = [new Color32(10, 20, 30, 40), default, default];
        // The constructor left both slots null, so the index lists have to be set before the
        // export.
        mesh2D.SubMeshes = [[0, 1, 2], [2, 1, 0]];
        var mesh = mesh2D.ExportMesh();
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal([2, 1, 0], mesh.GetTriangles(1));
        Assert.Equal(new Color32(10, 20, 30, 40), mesh.Colors32[0]);
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[2]);
        // An absent channel reaches the mesh as an empty array. A new Mesh2D, whose SubMeshes is
        // still null, cannot be exported and throws.
        Assert.Empty(mesh.UV2);
        Assert.Throws<InvalidOperationException>(() => new Mesh2D().ExportMesh());
    }
}
