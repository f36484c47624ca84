using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// A mesh's channels as growable lists, so that a slicer can append vertices and extract pieces. A channel is
/// either absent or holds one entry per vertex; <see cref="Vertices"/> is never absent.
/// </summary>
public class Mesh2D : MeshChannels
{
    public int[]?[]? SubMeshes;

    /// <summary>Every channel list present and empty; no submesh list.</summary>
    public Mesh2D()
    {
    }

    /// <summary>Every channel of <paramref name="mesh"/>; one absent slot per submesh, since triangles are not read.</summary>
    public Mesh2D(Mesh mesh)
    {
        ReadChannels(mesh);
        SubMeshes = new int[]?[mesh.SubMeshCount];
        ConvertEmptyToNull();
    }

    public bool HasNormals => Normals is not null;
    public bool HasColors => Colors is not null;
    public bool HasColors32 => Colors32 is not null;
    public bool HasUV => UV is not null;
    public bool HasUV2 => UV2 is not null;
    public bool HasUV3 => UV3 is not null;
    public bool HasUV4 => UV4 is not null;
    public bool HasTangents => Tangents is not null;
    public bool HasBoneWeights => BoneWeights is not null;

    public void ConvertEmptyToNull() => DropEmptyChannels();

    /// <summary>
    /// A new mesh of the listed vertices, in list order, with every channel present here; bone weights and bind
    /// poses are not carried, and channels absent here come out present but empty.
    /// </summary>
    public Mesh2D Extract(List<int> indexes)
    {
        var result = new Mesh2D();
        foreach (var index in indexes)
        {
            if ((uint)index >= (uint)Vertices.Count)
                throw new ArgumentOutOfRangeException(nameof(indexes), index, $"The mesh has {Vertices.Count} vertices.");
            result.Vertices.Add(Vertices[index]);
            CopyEntry(Normals, result.Normals!, index);
            CopyEntry(Colors, result.Colors!, index);
            CopyEntry(Colors32, result.Colors32!, index);
            CopyEntry(UV, result.UV!, index);
            CopyEntry(UV2, result.UV2!, index);
            CopyEntry(UV3, result.UV3!, index);
            CopyEntry(UV4, result.UV4!, index);
            CopyEntry(Tangents, result.Tangents!, index);
        }
        result.SubMeshes = [];
        return result;
    }

    /// <summary>A new engine mesh; every slot of <see cref="SubMeshes"/> must be filled.</summary>
    public Mesh ExportMesh() => WriteMesh(SubMeshes ?? throw new InvalidOperationException("The mesh has no submesh list to export."));

    static void CopyEntry<T>(List<T>? from, List<T> to, int index)
    {
        if (from is not null)
            to.Add(from[index]);
    }
}
