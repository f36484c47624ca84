/*
 * Converts an engine mesh once, in the constructor, into what drawing needs. Triangle and quad
 * submeshes pass through MeshChunker and then Upload, which copies each chunk into native arrays
 * and GPU buffers; line submeshes keep their indices on the CPU beside the mesh's positions and
 * colours. Triangles and Lines are both indexed by submesh, and Dispose releases the uploaded
 * chunks.
 */
using Engine;
using Raylib_cs;
using WindowMesh = Raylib_cs.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// One engine mesh as the window library holds it: per submesh the triangle chunks in GPU buffers (quads as two
/// triangles each), and the corners of line submeshes, drawn through the batch. Built again only when the mesh changes.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    public GpuMesh(Engine.Mesh mesh)
    {
        Revision = mesh.Revision;
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors32;
        var uvs = mesh.UV;
        Triangles = new WindowMesh[mesh.SubMeshCount][];
        Lines = new int[mesh.SubMeshCount][];
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            var indices = mesh.GetIndices(sub);
            switch (mesh.GetTopology(sub))
            {
                case MeshTopology.Triangles:
                    Triangles[sub] = Upload(MeshChunker.Split(positions, normals, colors, uvs, indices));
                    break;
                case MeshTopology.Quads:
                    Triangles[sub] = Upload(MeshChunker.Split(positions, normals, colors, uvs, MeshChunker.QuadsToTriangles(indices)));
                    break;
                case MeshTopology.Lines:
                    Lines[sub] = indices;
                    break;
            }
            // A submesh fills at most one of the two arrays; the other slot becomes empty, not
            // null, so the length test below and the loops in Dispose can walk every slot.
            Triangles[sub] ??= [];
            Lines[sub] ??= [];
        }
        if (Lines.Any(l => l.Length > 0))
            (LinePositions, LineColors) = (positions, colors);
    }

    public int Revision { get; }

    public WindowMesh[][] Triangles { get; }

    /// <summary>
    /// Indices count over the whole mesh's vertices in LinePositions, not over a chunk's.
    /// </summary>
    public int[][] Lines { get; }

    public Vector3[] LinePositions { get; } = [];

    public Color32[] LineColors { get; } = [];

    public void Dispose()
    {
        foreach (var chunks in Triangles)
            foreach (var chunk in chunks)
                Raylib.UnloadMesh(chunk);
    }

    static WindowMesh[] Upload(List<MeshChunk> chunks)
    {
        var uploaded = new WindowMesh[chunks.Count];
        for (var i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            // The counts come first because the Alloc calls size the native arrays from them: 6
            // indices give 2 triangles, hence room for 6 indices.
            var mesh = new WindowMesh(chunk.Positions.Length, chunk.Indices.Length / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocTexCoords();
            mesh.AllocIndices();
            chunk.Positions.CopyTo(mesh.VerticesAs<Vector3>());
            chunk.Normals.CopyTo(mesh.NormalsAs<Vector3>());
            chunk.Colors.CopyTo(mesh.ColorsAs<Color32>());
            chunk.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
            chunk.Indices.CopyTo(mesh.IndicesAs<ushort>());
            // Writes the buffer ids into the struct, so it is stored in the array only afterwards;
            // false asks for static buffers.
            Raylib.UploadMesh(ref mesh, false);
            uploaded[i] = mesh;
        }
        return uploaded;
    }
}
