using Engine;

namespace Desktop.Rendering;

/// <summary>
/// Splits a mesh's triangles into chunks the window library can index with 16 bits: each chunk takes the triangles
/// in order with the vertices they use, renumbered, until one more triangle would pass the vertex limit. Channels
/// the mesh lacks are filled so that every chunk has all of them: no normal, white, texture origin.
/// </summary>
internal static class MeshChunker
{
    public const int MaxVertices = ushort.MaxValue;

    /// <param name="triangles">Three indices per triangle into the channels.</param>
    public static List<MeshChunk> Split(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Color32> colors, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<int> triangles, int maxVertices = MaxVertices)
    {
        var chunks = new List<MeshChunk>();
        // local[v] is vertex v's number in the chunk being filled, valid while owner[v] is that chunk's number.
        var local = new int[positions.Length];
        var owner = new int[positions.Length];
        var used = new List<int>();
        var indices = new List<ushort>();
        var chunk = 1;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var fresh = 0;
            for (var corner = 0; corner < 3; corner++)
            {
                var v = triangles[t + corner];
                if (owner[v] != chunk && (corner < 1 || v != triangles[t]) && (corner < 2 || v != triangles[t + 1]))
                    fresh++;
            }
            if (used.Count + fresh > maxVertices)
            {
                chunks.Add(Take(positions, normals, colors, uvs, used, indices));
                chunk++;
            }
            for (var corner = 0; corner < 3; corner++)
            {
                var v = triangles[t + corner];
                if (owner[v] != chunk)
                {
                    owner[v] = chunk;
                    local[v] = used.Count;
                    used.Add(v);
                }
                indices.Add((ushort)local[v]);
            }
        }
        if (indices.Count > 0)
            chunks.Add(Take(positions, normals, colors, uvs, used, indices));
        return chunks;
    }

    /// <summary>Quads as two triangles each, (a, b, c) and (c, d, a), so they keep their facing.</summary>
    public static int[] QuadsToTriangles(ReadOnlySpan<int> quads)
    {
        var triangles = new int[quads.Length / 4 * 6];
        for (int q = 0, t = 0; q + 3 < quads.Length; q += 4, t += 6)
        {
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (quads[q], quads[q + 1], quads[q + 2]);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (quads[q + 2], quads[q + 3], quads[q]);
        }
        return triangles;
    }

    static MeshChunk Take(
        ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Color32> colors, ReadOnlySpan<Vector2> uvs,
        List<int> used, List<ushort> indices)
    {
        var count = used.Count;
        var chunk = new MeshChunk(new Vector3[count], new Vector3[count], new Color32[count], new Vector2[count], [.. indices]);
        var white = new Color32(255, 255, 255, 255);
        for (var i = 0; i < count; i++)
        {
            var v = used[i];
            chunk.Positions[i] = positions[v];
            chunk.Normals[i] = normals.Length > 0 ? normals[v] : Vector3.Zero;
            chunk.Colors[i] = colors.Length > 0 ? colors[v] : white;
            chunk.Uvs[i] = uvs.Length > 0 ? uvs[v] : Vector2.Zero;
        }
        used.Clear();
        indices.Clear();
        return chunk;
    }
}
