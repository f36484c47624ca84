/*
 * Turns shape data into meshes of line segments. Normals, Box and Edges each work out a list of
 * positions and a flat list of index pairs, two indices to a segment, and pass both to Lines,
 * which colours the vertices and builds the mesh. Nothing is cached, so each call returns a new
 * mesh.
 */
using Engine;

namespace Desktop.Scenes;

/// <summary>Line meshes the gallery lays over its shapes: vertex normals, and the outlines of their colliders.</summary>
internal static class GizmoLines
{
    public static Mesh Normals(Mesh mesh, float length, Color color)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var ends = new Vector3[2 * positions.Length];
        // Vertex i owns slots 2i and 2i + 1, its own place and the tip of its normal, so the
        // indices simply count up. The mesh needs a normal for each vertex, or the lookup runs out
        // of range.
        for (var i = 0; i < positions.Length; i++)
            (ends[2 * i], ends[2 * i + 1]) = (positions[i], positions[i] + normals[i] * length);
        return Lines("Normals", ends, [.. Enumerable.Range(0, ends.Length)], color);
    }

    /// <summary>The twelve edges of a box of <paramref name="size"/> round <paramref name="center"/>.</summary>
    public static Mesh Box(Vector3 center, Vector3 size, Color color)
    {
        var corners = new Vector3[8];
        // Bits 0, 1 and 2 of i choose the side on x, y and z: corner 5, binary 101, lies at +x,
        // -y, +z.
        for (var i = 0; i < 8; i++)
            corners[i] = center + size * 0.5f * new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
        // The two corners of a pair differ in one bit: the first four pairs run along x, the next
        // four along y, the last four along z.
        int[] edges = [0, 1, 2, 3, 4, 5, 6, 7, 0, 2, 1, 3, 4, 6, 5, 7, 0, 4, 1, 5, 2, 6, 3, 7];
        return Lines("Box collider", corners, edges, color);
    }

    /// <summary>Every triangle's three edges.</summary>
    public static Mesh Edges(Mesh mesh, Color color)
    {
        var triangles = mesh.Triangles;
        var edges = new int[2 * triangles.Length];
        // Triangle (a, b, c) yields ab, bc and ca, the modulo closing the loop. An edge shared by
        // two triangles is drawn twice.
        for (var t = 0; t + 2 < triangles.Length; t += 3)
            for (var corner = 0; corner < 3; corner++)
                (edges[2 * (t + corner)], edges[2 * (t + corner) + 1]) = (triangles[t + corner], triangles[t + (corner + 1) % 3]);
        return Lines("Mesh collider", mesh.Vertices, edges, color);
    }

    static Mesh Lines(string name, Vector3[] positions, int[] indices, Color color)
    {
        var mesh = new Mesh { Name = name, Vertices = positions };
        mesh.Colors = [.. Enumerable.Repeat(color, positions.Length)];
        // Sixteen-bit indices can't reach this many vertices, so the wider format is chosen before
        // the indices are set. Normals doubles the count: 40,000 vertices become 80,000 positions.
        if (positions.Length > ushort.MaxValue)
            mesh.IndexFormat = IndexFormat.UInt32;
        mesh.SetIndices(indices, MeshTopology.Lines, 0);
        return mesh;
    }
}
