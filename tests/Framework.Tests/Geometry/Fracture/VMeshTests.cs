/*
 * Checks the working mesh that the shatter code cuts up: how it copies and scales a source mesh,
 * splits triangles, blends new vertices and hands out neighbouring triangles. A submesh must be
 * selected before its triangles can be taken. Pieces from a split wait in queFirst and come out
 * before the submesh's own triangles in que. The tests read these queues and the vertex channels
 * directly.
 */
using System.Numerics;
using Engine;
using Varnholt.Geometry.Fracture;

namespace Framework.Tests.Geometry.Fracture;

public class VMeshTests
{
    /// <summary>
    /// Vertices 0 to 3 are the corners of a square of side 2, and 4 and 5 lie well away from it.
    /// The caller picks the triangles by index; the scale of one leaves positions unchanged.
    /// </summary>
    static VMesh Mesh(params int[] triangles)
    {
        var mesh = new Engine.Mesh
        {
            Vertices = [Vector3.Zero, new(2f, 0f, 0f), new(0f, 2f, 0f), new(2f, 2f, 0f), new(5f, 5f, 5f), new(6f, 5f, 5f)],
            Triangles = triangles,
        };
        return new VMesh(mesh, Vector3.One);
    }

    [Fact]
    public void A_mesh_without_normals_tangents_or_uvs_gets_zero_channels_and_its_scaled_positions()
    {
        var mesh = new Mesh { Vertices = [Vector3.One, new(1f, 2f, 3f), Vector3.UnitZ], Triangles = [0, 1, 2] };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(new[] { 2, 1, 0, 0, 1, 2 }, 1);

        var vMesh = new VMesh(mesh, new Vector3(2f, -1f, 0.5f));

        // Each axis is multiplied by its own factor, negative ones included: (1, 2, 3) becomes (2,
        // -2, 1.5).
        Assert.Equal([new Vector3(2f, -1f, 0.5f), new(2f, -2f, 1.5f), new(0f, 0f, 0.5f)], vMesh.positions);
        Assert.Equal(3, vMesh.normals.Count(n => n == Vector3.Zero));
        Assert.Equal(3, vMesh.tangents.Count(t => t == Vector4.Zero));
        Assert.Equal(3, vMesh.uvs.Count(uv => uv == Vector2.Zero));
        // The total covers both submeshes, 1 + 2, before any is selected. Triangles stays null
        // until SelectSubmesh fills it.
        Assert.Equal(3, vMesh.TotalTriangleCount);
        Assert.Null(vMesh.Triangles);
        vMesh.SelectSubmesh(1);
        Assert.Equal(2, vMesh.Triangles!.Count);
    }

    [Fact]
    public void A_split_triangle_gives_four_that_come_first_in_their_order()
    {
        var vMesh = Mesh(0, 1, 2, 1, 3, 2);
        vMesh.SelectSubmesh(0);
        // Subdivide does not remove its triangle from the queue, so the caller takes it out first.
        var taken = vMesh.Triangles!.Dequeue();

        vMesh.Subdivide(taken);

        // One triangle was left and four were added, and the six vertices grew by three, one per
        // edge.
        Assert.Equal(5, vMesh.Triangles.Count);
        Assert.Equal(9, vMesh.positions.Count);
        // The longest edge of (0, 1, 2) is 1-2, so (a, b, c) = (1, 2, 0); the new vertices are 6, 7 and 8.
        Assert.Equal(
            [new VTriangle(1, 6, 8), new(6, 2, 7), new(6, 7, 0), new(6, 0, 8), new(1, 3, 2)],
            Enumerable.Range(0, 5).Select(_ => vMesh.Triangles.Dequeue()));
        Assert.Throws<InvalidOperationException>(() => vMesh.Triangles.Dequeue());
    }

    [Fact]
    public void A_triangle_with_equal_edges_is_split_from_its_third_corner()
    {
        // All three edges have length √2, so this pins down which edge wins a tie: the one from
        // corner 2 to corner 0.
        var mesh = new Mesh { Vertices = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ], Triangles = [0, 1, 2] };
        var vMesh = new VMesh(mesh, Vector3.One);
        vMesh.SelectSubmesh(0);

        vMesh.Subdivide(vMesh.Triangles!.Dequeue());

        // (a, b, c) = (2, 0, 1): the new vertices are 3 on 2-0, 4 on 0-1 and 5 on 1-2.
        Assert.Equal([new VTriangle(2, 3, 5), new(3, 0, 4), new(3, 4, 1), new(3, 1, 5)], vMesh.Triangles.queFirst);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.5f)]
    [InlineData(0.6f)]
    public void A_made_vertex_blends_every_channel_between_40_and_60_percent(float expected)
    {
        Engine.Random.InitState(11);
        var vMesh = Mesh(0, 1, 2);
        // Vertex 0 has zeros in these channels and vertex 1 has ones, so each blended component
        // equals the blend ratio itself.
        vMesh.normals[1] = Vector3.UnitX;
        vMesh.uvs[1] = Vector2.One;
        vMesh.tangents[1] = Vector4.One;
        // Vertices 0 and 1 lie at x = 0 and x = 2, so half the new x is the ratio: 0.8 means 0.4.
        var seen = Enumerable.Range(0, 300).Select(_ => vMesh.fabricateVertex(0, 1)).Select(i => vMesh.positions[i].X / 2f).ToList();

        Assert.All(seen, r => Assert.InRange(r, 0.4f, 0.6f));
        // The range check would also pass for a constant ratio; a sample near the expected value
        // shows that the draws reach the middle and both ends.
        Assert.Contains(seen, r => MathF.Abs(r - expected) < 0.01f);
        var last = vMesh.positions.Count - 1;
        var blend = vMesh.positions[last].X / 2f;
        // The exact comparison shows that one ratio is drawn per vertex and used for all channels.
        Assert.Equal((new Vector3(blend, 0f, 0f), new Vector2(blend), new Vector4(blend)), (vMesh.normals[last], vMesh.uvs[last], vMesh.tangents[last]));
    }

    [Fact]
    public void Taking_an_adjacent_triangle_goes_by_exact_position()
    {
        var vMesh = Mesh(4, 5, 0, 0, 1, 2, 1, 3, 2);
        // Vertex 4 now lies where vertex 0 is. The triangles (4, 5, 0) and (0, 1, 2) touch at that
        // position, which is what the search compares.
        vMesh.positions[4] = Vector3.Zero;
        vMesh.SelectSubmesh(0);
        var used = new HashSet<Vector3>();

        // With an empty set there is nothing to be adjacent to, and the first triangle in line is
        // taken.
        Assert.True(vMesh.DequeueAdjacentTriangle(used, out var first));
        Assert.Equal(new VTriangle(4, 5, 0), first);
        Assert.True(vMesh.DequeueAdjacentTriangle(used, out var second));
        Assert.Equal(new VTriangle(0, 1, 2), second);

        used.Clear();
        // No triangle has a corner here, so the call fails. It still reports the triangle it
        // looked at, but leaves it in the queue and the set unchanged.
        used.Add(new Vector3(9f, 9f, 9f));
        Assert.False(vMesh.DequeueAdjacentTriangle(used, out var refused));
        Assert.Equal(new VTriangle(1, 3, 2), refused);
        Assert.Equal([new VTriangle(1, 3, 2)], vMesh.Triangles!.que);
        Assert.Single(used);
    }
}
