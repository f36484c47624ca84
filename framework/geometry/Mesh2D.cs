using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// A mesh's channels as growable lists, so that a slicer can append vertices and extract pieces. A channel is
/// either absent or holds one entry per vertex; <see cref="Vertices"/> is never absent.
/// </summary>
public class Mesh2D
{
    public List<Vector3> Vertices;
    public List<Vector3>? Normals;
    public List<Color>? Colors;
    public List<Color32>? Colors32;
    public List<Vector2>? UV;
    public List<Vector2>? UV2;
    public List<Vector2>? UV3;
    public List<Vector2>? UV4;
    public List<Vector4>? Tangents;
    public List<BoneWeight>? BoneWeights;
    public Matrix4x4[]? Bindposes;
    public int[]?[]? SubMeshes;

    public Mesh2D()
    {
        Vertices = [];
        Normals = [];
        Colors = [];
        Colors32 = [];
        UV = [];
        UV2 = [];
        UV3 = [];
        UV4 = [];
        Tangents = [];
        BoneWeights = [];
    }

    /// <summary>Every channel of <paramref name="mesh"/>; one absent slot per submesh, since triangles are not read.</summary>
    public Mesh2D(Mesh mesh)
    {
        var bindposes = mesh.Bindposes;
        Bindposes = bindposes.Length > 0 ? bindposes : null;
        Vertices = [.. mesh.Vertices];
        Normals = [.. mesh.Normals];
        Colors = [.. mesh.Colors];
        Colors32 = [.. mesh.Colors32];
        UV = [.. mesh.UV];
        UV2 = [.. mesh.UV2];
        UV3 = [.. mesh.UV3];
        UV4 = [.. mesh.UV4];
        Tangents = [.. mesh.Tangents];
        BoneWeights = [.. mesh.BoneWeights];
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

    public void ConvertEmptyToNull()
    {
        Normals = NullIfEmpty(Normals);
        Colors = NullIfEmpty(Colors);
        Colors32 = NullIfEmpty(Colors32);
        UV = NullIfEmpty(UV);
        UV2 = NullIfEmpty(UV2);
        UV3 = NullIfEmpty(UV3);
        UV4 = NullIfEmpty(UV4);
        Tangents = NullIfEmpty(Tangents);
        BoneWeights = NullIfEmpty(BoneWeights);
    }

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
    public Mesh ExportMesh()
    {
        var mesh = new Mesh();
        if (Vertices.Count > ushort.MaxValue)
            mesh.IndexFormat = IndexFormat.UInt32;
        mesh.SetVertices(Vertices);
        if (Normals is not null)
            mesh.SetNormals(Normals);
        if (Colors is not null)
            mesh.SetColors(Colors);
        // Written last, the byte form is what the mesh keeps when both hold data.
        if (Colors32 is not null)
            mesh.SetColors(Colors32);
        SetUVs(mesh, 0, UV);
        SetUVs(mesh, 1, UV2);
        SetUVs(mesh, 2, UV3);
        SetUVs(mesh, 3, UV4);
        if (Tangents is not null)
            mesh.SetTangents(Tangents);
        if (BoneWeights is not null)
        {
            mesh.BoneWeights = [.. BoneWeights];
            mesh.Bindposes = Bindposes ?? [];
        }
        var subMeshes = SubMeshes ?? throw new InvalidOperationException("The mesh has no submesh list to export.");
        mesh.SubMeshCount = subMeshes.Length;
        for (var i = 0; i < subMeshes.Length; i++)
            mesh.SetTriangles(subMeshes[i] ?? throw new InvalidOperationException($"Submesh {i} has no indices."), i, calculateBounds: false);
        mesh.RecalculateBounds();
        return mesh;
    }

    static void SetUVs(Mesh mesh, int channel, List<Vector2>? values)
    {
        if (values is not null)
            mesh.SetUVs(channel, values);
    }

    static void CopyEntry<T>(List<T>? from, List<T> to, int index)
    {
        if (from is not null)
            to.Add(from[index]);
    }

    static List<T>? NullIfEmpty<T>(List<T>? list) => list is { Count: 0 } ? null : list;
}
