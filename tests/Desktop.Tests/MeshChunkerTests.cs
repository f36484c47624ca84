/*
 * Checks that MeshChunker.Split cuts an indexed mesh into chunks that each respect a vertex limit,
 * and that QuadsToTriangles keeps the winding. Strip builds a mesh whose neighbouring quads share
 * vertices, so the chunk counts can be worked out by hand. Corners turns chunks back into triangle
 * positions, which lets the result be compared with the source although each chunk numbers its
 * vertices afresh.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests;

public sealed class MeshChunkerTests
{
    /// <summary>A strip of quads along x: 2 (n + 1) vertices, 2n triangles.</summary>
    static (Vector3[] Positions, int[] Triangles) Strip(int quads)
    {
        var positions = new Vector3[2 * (quads + 1)];
        for (var i = 0; i <= quads; i++)
            (positions[2 * i], positions[2 * i + 1]) = (new Vector3(i, 0f, 0f), new Vector3(i, 1f, 0f));
        var triangles = new List<int>();
        // Quad i uses vertices 2i to 2i + 3; its two triangles share the diagonal from 2i to 2i +
        // 3 and turn the same way.
        for (var i = 0; i < quads; i++)
            triangles.AddRange([2 * i, 2 * i + 1, 2 * i + 3, 2 * i + 3, 2 * i + 2, 2 * i]);
        return (positions, [.. triangles]);
    }

    static IEnumerable<(Vector3, Vector3, Vector3)> Corners(IEnumerable<MeshChunk> chunks) =>
        chunks.SelectMany(c => Enumerable.Range(0, c.Indices.Length / 3)
            .Select(t => (c.Positions[c.Indices[3 * t]], c.Positions[c.Indices[3 * t + 1]], c.Positions[c.Indices[3 * t + 2]])));

    /// <summary>
    /// A run of k quads needs 2(k + 1) vertices. Ten need 22, so one chunk does; a limit of 50
    /// holds 24 quads, so 100 quads take 5 chunks; a limit of 3 leaves each of the 200 triangles
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 1)]
    [InlineData(100, 50, 5)]
    [InlineData(100, 3, 200)]
    public void Chunks_keep_every_triangle_in_order_and_stay_under_the_vertex_limit(int quads, int limit, int expectedChunks)
    {
        var (positions, triangles) = Strip(quads);

        var chunks = MeshChunker.Split(positions, [], [], [], triangles, limit);

        Assert.Equal(expectedChunks, chunks.Count);
        Assert.All(chunks, c => Assert.True(c.Positions.Length <= limit && c.Indices.All(i => i < c.Positions.Length)));
        var original = Enumerable.Range(0, triangles.Length / 3).Select(t => (positions[triangles[3 * t]], positions[triangles[3 * t + 1]], positions[triangles[3 * t + 2]]));
        Assert.Equal(original, Corners(chunks));
    }

    [Fact]
    public void A_mesh_of_more_than_65535_vertices_is_drawn_whole_in_several_chunks()
    {
        var (positions, triangles) = Strip(40_000);

        var chunks = MeshChunker.Split(positions, [], [], [], triangles);

        Assert.Equal(2, chunks.Count);
        Assert.Equal(triangles.Length, chunks.Sum(c => c.Indices.Length));
        // 32,766 quads use 65,534 vertices, and the next quad's first triangle adds one more. Its
        // second triangle needs another and opens the second chunk, so the seam is that quad's
        // diagonal.
        Assert.Equal(65535, chunks[0].Positions.Length);
        // Only the edge at the seam is held by both chunks.
        Assert.InRange(chunks.Sum(c => c.Positions.Length), positions.Length, positions.Length + 2);
    }

    [Fact]
    public void Missing_channels_are_filled_and_present_ones_follow_their_vertices()
    {
        Vector3[] positions = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(5f, 5f, 5f)];
        Color32[] colors = [new(1, 2, 3, 4), new(5, 6, 7, 8), new(9, 10, 11, 12), new(0, 0, 0, 0)];

        var chunk = Assert.Single(MeshChunker.Split(positions, [], colors, [], [2, 1, 0]));

        // Vertices are renumbered in order of first use, so indices 2, 1, 0 become 0, 1, 2, and
        // the fourth vertex, which no triangle uses, is dropped.
        Assert.Equal([new(1f, 1f, 0f), new(0f, 1f, 0f), new(0f, 0f, 0f)], chunk.Positions);
        Assert.Equal([colors[2], colors[1], colors[0]], chunk.Colors);
        Assert.All(chunk.Normals, n => Assert.Equal(Vector3.Zero, n));
        Assert.All(chunk.Uvs, uv => Assert.Equal(Vector2.Zero, uv));
        Assert.Equal([0, 1, 2], chunk.Indices.Select(i => (int)i));
    }

    [Fact]
    public void Quads_become_two_triangles_that_keep_their_turning()
    {
        // A quad a, b, c, d becomes a, b, c and c, d, a.
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4], MeshChunker.QuadsToTriangles([0, 1, 2, 3, 4, 5, 6, 7]));
    }
}
