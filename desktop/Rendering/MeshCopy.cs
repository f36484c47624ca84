/*
 * Keeps the arrays read from a mesh beside the revision they were read at, so a caller can compare
 * revisions and call Take only on a difference.
 */
using Engine;

namespace Desktop.Rendering;

/// <summary>A mesh's channels as last read, taken again only when the mesh changed.</summary>
internal sealed class MeshCopy
{
    /// <summary>
    /// Starts at -1, which matches no mesh whose revision is zero or more.
    /// </summary>
    public int Revision = -1;
    public Vector3[] Positions = [];
    public Color32[] Colors = [];
    public Vector2[] Uvs = [];
    public int[][] Indices = [];
    public MeshTopology[] Topologies = [];

    public void Take(Mesh mesh)
    {
        Revision = mesh.Revision;
        Positions = mesh.Vertices;
        Colors = mesh.Colors32;
        Uvs = mesh.UV;
        // Indices and Topologies run in parallel, one entry per submesh.
        Indices = new int[mesh.SubMeshCount][];
        Topologies = new MeshTopology[mesh.SubMeshCount];
        for (var i = 0; i < mesh.SubMeshCount; i++)
            (Indices[i], Topologies[i]) = (mesh.GetIndices(i), mesh.GetTopology(i));
    }
}
