/*
 * Checks the mesh's data rules: vertex channels, submeshes, index formats, computed normals and
 * bounds, and copies. Channels other than the vertices must match the vertex count when set, and
 * are resized when that count changes. Indices are checked when they are assigned and again when
 * the vertices shrink, so none can point past the last vertex. Most tests start from the shared
 * Quad and give it the triangles they need.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// The corners run clockwise for a viewer on the -z side, which is what makes the computed
    /// normals point to -z.
    /// </summary>
    static readonly Vector3[] Quad = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)];

    [Fact]
    public void Channels_hold_one_entry_per_vertex_and_an_empty_one_removes_the_channel()
    {
        var mesh = new Mesh { Vertices = Quad };
        mesh.Colors32 = [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(51, 51, 51, 0)];
        mesh.UV2 = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];

        // Colors and Colors32 are two views of one channel: the byte 51 reads as 51 / 255 = 0.2.
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 0f), mesh.Colors[3]);
        Assert.Equal(mesh.UV2, mesh.GetUVs(1));
        Assert.Empty(mesh.UV);
        Assert.Empty(mesh.Normals);
        // One normal for four vertices is refused; only an empty array or a full one fits.
        Assert.Throws<ArgumentException>(() => mesh.Normals = [Vector3.UnitZ]);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetUVs(4));

        mesh.Colors = [];
        Assert.Empty(mesh.Colors32);

        var list = new List<Vector2>();
        mesh.GetUVs(1, list);
        Assert.Equal(4, list.Count);
    }

    [Fact]
    public void A_new_vertex_count_keeps_the_channels_entries_but_never_strands_an_index()
    {
        var mesh = new Mesh { Vertices = Quad };
        mesh.UV = [new(1f, 1f), new(2f, 2f), new(3f, 3f), new(4f, 4f)];
        // Going from four to five vertices keeps the four UV entries and fills the fifth with
        // zero.
        mesh.SetVertices([.. Quad, new Vector3(2f, 0f, 0f)]);
        Assert.Equal([new(1f, 1f), new(2f, 2f), new(3f, 3f), new(4f, 4f), Vector2.Zero], mesh.UV);

        mesh.Triangles = [0, 1, 4];
        // Index 4 is in use, so going back to four vertices would leave it pointing at nothing;
        // the assignment is refused.
        Assert.Throws<ArgumentException>(() => mesh.Vertices = Quad);

        mesh.Clear();
        Assert.Equal(0, mesh.VertexCount);
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Empty(mesh.Triangles);
        Assert.Empty(mesh.UV);
        // The same assignment that threw above succeeds now, because Clear has removed the
        // triangles too.
        mesh.Vertices = Quad;
    }

    [Fact]
    public void Submeshes_keep_their_own_indices_and_topology()
    {
        var mesh = new Mesh { Vertices = Quad, SubMeshCount = 3 };
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new List<int> { 0, 2, 3 }, 1);
        mesh.SetIndices(new[] { 0, 1, 1, 2 }, MeshTopology.Lines, 2);

        Assert.Equal([0, 2, 3], mesh.GetTriangles(1));
        // Triangles joins the triangle submeshes in order and leaves out the line submesh, whose
        // indices come from GetIndices alone.
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.Triangles);
        Assert.Empty(mesh.GetTriangles(2));
        Assert.Equal([0, 1, 1, 2], mesh.GetIndices(2));
        Assert.Equal(MeshTopology.Lines, mesh.GetTopology(2));

        // Three separate refusals: two indices make no whole triangle, index 4 lies past the last
        // of four vertices, and submesh 3 lies past the last of three.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1 }, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, 4 }, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, 2 }, 3));

        mesh.SubMeshCount = 1;
        Assert.Equal([0, 1, 2], mesh.Triangles);
    }

    [Fact]
    public void Indices_above_65535_need_the_32_bit_format()
    {
        var mesh = new Mesh { Vertices = new Vector3[70_000] };
        int[] triangle = [0, 65_535, 65_536];

        // 65,536 is one more than 16 bits can hold, so the call fails although the mesh has a
        // vertex of that number.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(triangle, 0));
        mesh.IndexFormat = IndexFormat.UInt32;
        mesh.SetTriangles(triangle, 0);
        Assert.Equal(triangle, mesh.GetTriangles(0));
        // Narrowing is refused while a stored index needs 32 bits, and the failed attempt leaves
        // the format as it was.
        Assert.Throws<InvalidOperationException>(() => mesh.IndexFormat = IndexFormat.UInt16);
        Assert.Equal(IndexFormat.UInt32, mesh.IndexFormat);
    }

    [Fact]
    public void Normals_face_the_viewer_who_sees_the_corners_clockwise_and_bounds_enclose_the_vertices()
    {
        // The fifth vertex belongs to no triangle: its normal stays zero, yet it still stretches
        // the bounds to 5 on each axis.
        var mesh = new Mesh { Vertices = [.. Quad, new Vector3(5f, 5f, 5f)] };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateNormals();

        Assert.All(mesh.Normals[..4], n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(Vector3.Zero, mesh.Normals[4]);
        Assert.Equal(new Vector3(2.5f), mesh.Bounds.Center);
        Assert.Equal(new Vector3(5f), mesh.Bounds.Size);
    }

    [Fact]
    public void A_copied_mesh_and_a_filters_own_mesh_change_alone()
    {
        using var host = new TestHost(_ => { });
        var shared = new Mesh { Name = "quad", Vertices = Quad };
        shared.Triangles = [0, 1, 2];
        var first = new GameObject("a").AddComponent<MeshFilter>();
        var second = new GameObject("b").AddComponent<MeshFilter>();
        first.SharedMesh = second.SharedMesh = shared;

        // Reading Mesh gives this filter its own copy, so the new triangles do not reach the
        // second filter.
        var own = first.Mesh!;
        own.Triangles = [0, 2, 3];

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Mesh);
        Assert.Equal([0, 1, 2], second.SharedMesh!.Triangles);
        Assert.Equal([0, 2, 3], new Mesh(own).Triangles);
    }
}
