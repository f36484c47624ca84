/*
 * Tests how the open face of a cut mesh is closed. Cut edges are chained into a LinkedLoop of
 * vertex indices, and DetailPolygon clips that loop into triangles facing a given normal, with
 * texture coordinates of their own. The tests take the parts in turn: the ring itself, polygons
 * over small hand-made loops, and last a cube cut triangle by triangle to see its edges join into
 * one loop. A polygon's Created has to be true before GetMeshData may be called.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Varnholt.Geometry;
using TestSupport;
using Plane = Engine.Plane;

namespace Framework.Tests.Geometry;

public sealed class CapTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    static int[] Values<T>(LinkedLoop<T> loop) where T : struct => [.. loop.Values().Cast<int>()];

    [Fact]
    public void A_linked_loop_is_a_ring_that_adds_removes_reverses_and_joins()
    {
        var loop = new LinkedLoop<int>([1, 2, 3]);
        loop.AddFirst(0);
        Assert.Equal([0, 1, 2, 3], Values(loop));
        Assert.Same(loop.First, loop.Last!.Next);
        Assert.Same(loop.Last, loop.First!.Previous);
        Assert.Equal("Size: 4", loop.ToString());
        Assert.Equal("Node: 0", loop.First.ToString());

        // Takes out 1, the node after the first, and then 3, the last one, which leaves 0 and 2.
        loop.First.Next!.Remove();
        loop.Last.Remove();
        Assert.Equal([0, 2], Values(loop));
        loop.Reverse();
        Assert.Equal([2, 0], Values(loop));

        var other = new LinkedLoop<int>([7, 8]);
        var joined = LinkedLoop.ConcatList(loop, other);
        Assert.Equal([2, 0, 7, 8], Values(joined));
        // Joining moves the nodes instead of copying them, so both sources are left empty.
        Assert.Equal((0, 0), (loop.Size, other.Size));
        Assert.Null(loop.First);
        Assert.Same(joined.First, joined.Last!.Next);
        // The moved node takes itself out of the joined loop, whose size drops from 4 to 3, so it
        // no longer belongs to the loop it was made in.
        joined.First!.Remove();
        Assert.Equal(3, joined.Size);
        // With an empty first loop the second comes back as the same object, still holding its
        // nodes.
        Assert.Same(joined, LinkedLoop.ConcatList(new LinkedLoop<int>(), joined));

        var single = new LinkedLoop<int>([5]);
        // A ring of one node points to itself; removing that node leaves First null.
        Assert.Same(single.First, single.First!.Next);
        single.First.Remove();
        Assert.Equal((0, null), (single.Size, single.First));
    }

    sealed record Rectangle(DetailMesh Mesh, LinkedLoop<int> Loop, ISliceAdaptor Adaptor);

    /// <summary>A cap loop over the corners of a w by h rectangle in the x-y plane, with extra points as given.</summary>
    static Rectangle Loop(params Vector3[] points)
    {
        // The points are used as given, whatever shape they make. The loop holds the indices 0 to
        // n - 1 in the same order, so the order of the points decides which way round the outline
        // runs.
        var mesh = new Mesh { Vertices = points };
        var adaptor = new MeshFilterSliceAdaptor(mesh.Vertices, new GameObject("cap"));
        return new Rectangle(new DetailMesh(mesh, null), new LinkedLoop<int>(Enumerable.Range(0, points.Length)), adaptor);
    }

    [Fact]
    public void A_counter_clockwise_square_is_clipped_from_its_convex_corners()
    {
        var (mesh, loop, adaptor) = Loop(new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0));
        var polygon = new DetailPolygon(mesh, loop, Vector3.UnitZ, adaptor);
        Assert.True(polygon.Created);
        var cap = polygon.GetMeshData();
        // Four corners give two triangles. Both keep the order of the loop, which is
        // counter-clockwise seen from +Z, the side that the normal faces.
        Assert.Equal([0, 1, 2, 2, 3, 0], cap.Triangles);
        Assert.All(cap.Normals, n => Assert.Equal(Vector3.UnitZ, n));

        // Seen from the other side the square is clockwise: the other clipping direction serves.
        var back = new DetailPolygon(mesh, new LinkedLoop<int>([0, 1, 2, 3]), -Vector3.UnitZ, adaptor).GetMeshData();
        Assert.Equal(2, back.Triangles.Length / 3);
        Assert.All(back.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Cap_texture_coordinates_fill_a_unit_square_keeping_proportions()
    {
        var (mesh, loop, adaptor) = Loop(new(0, 0, 0), new(2, 0, 0), new(2, 1, 0), new(0, 1, 0));
        var uv = new DetailPolygon(mesh, loop, Vector3.UnitZ, adaptor).GetMeshData().UV;
        // The longer side, 2, is scaled to 1, and the same scale makes the height 0.5. The
        // remaining 0.5 is split evenly, so v runs from 0.25 to 0.75.
        Assert.Equal([new(0, 0.25f), new(1, 0.25f), new(1, 0.75f), new(0, 0.75f)], uv);
    }

    [Fact]
    public void A_loop_too_small_or_too_thin_makes_no_cap()
    {
        var (mesh, _, adaptor) = Loop(new(0, 0, 0), new(1, 0, 0), new(2, 0, 0));
        // Three points on one line enclose no area, and the two-point loop below has too few
        // corners for a triangle. In both cases the constructor does not throw but leaves Created
        // false.
        var line = new DetailPolygon(mesh, new LinkedLoop<int>([0, 1, 2]), Vector3.UnitZ, adaptor);
        Assert.False(line.Created);
        Assert.Equal("You cannot get mesh if Created == False", Assert.Throws<InvalidOperationException>(line.GetMeshData).Message);
        Assert.False(new DetailPolygon(mesh, new LinkedLoop<int>([0, 1]), Vector3.UnitZ, adaptor).Created);
    }

    [Fact]
    public void A_skipped_collinear_point_is_put_back_so_the_cap_meets_the_side_there()
    {
        // The point (1, 0, 0) lies in the middle of the bottom edge. A cap of the four corners
        // alone would cover the same area but have no vertex there to meet the side's.
        var (mesh, loop, adaptor) = Loop(new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(2, 1, 0), new(0, 1, 0));
        var cap = new DetailPolygon(mesh, loop, Vector3.UnitZ, adaptor).GetMeshData();
        Assert.Equal(5, cap.Vertices.Length);
        Assert.Equal(3, cap.Triangles.Length / 3);
        var area = 0f;
        for (var i = 0; i < cap.Triangles.Length; i += 3)
            area += Vector3.Cross(cap.Vertices[cap.Triangles[i + 1]] - cap.Vertices[cap.Triangles[i]], cap.Vertices[cap.Triangles[i + 2]] - cap.Vertices[cap.Triangles[i]]).Z / 2f;
        Assert.Equal(2f, area);
    }

    [Fact]
    public void A_cube_cut_parallel_to_a_face_chains_four_runs_into_one_loop()
    {
        var cube = Solids.Cube();
        var adaptor = new MeshFilterSliceAdaptor(cube.Vertices, new GameObject("cube"));
        var plane = new Plane(Vector3.UnitY, -0.1f);
        var meshData = new DetailMesh(cube, null);
        var neg = new AssistDetailMesh(meshData, plane, adaptor);
        // The two halves get opposite planes and a DetailMesh each, so that neither adds to the
        // other's data.
        var pos = new AssistDetailMesh(new DetailMesh(cube, null), plane.Flipped, adaptor);
        var t = cube.Triangles;
        var v = cube.Vertices;
        for (var i = 0; i < t.Length; i += 3)
        {
            // A side is true for a corner above the plane. Triangles with all corners on one side
            // are not cut and give no cap edge, so only those with both values are divided.
            var sides = new[] { v[t[i]], v[t[i + 1]], v[t[i + 2]] }.Select(p => plane.GetDistanceToPoint(p) > 0f).ToArray();
            if (sides.Distinct().Count() == 2)
                new TriangleIndex(t[i], t[i + 1], t[i + 2]).DivideByPlane(neg, pos, [], [], sides[0], sides[1], sides[2]);
        }

        // The cut crosses four side faces of two triangles each, which gives 8 edges. By index
        // they chain only within a face, into 4 runs; GetEdgeLoops then joins the runs into one
        // ring of 8.
        Assert.Equal(4, neg.GetEdgeLoopsByIndex().Count);
        Assert.Equal(8, neg.CapEdges.Count);
        var loop = Assert.Single(neg.GetEdgeLoops());
        Assert.Equal(8, loop.Size);
    }
}
