using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// A mesh's vertex channels as growable lists, the part that <see cref="Mesh2D"/> and <see cref="DetailMesh"/>
/// share. A channel is either absent or holds one entry per vertex; <see cref="Vertices"/> is never absent.
/// </summary>
public abstract class MeshChannels
{
    public List<Vector3> Vertices = [];
    public List<Vector3>? Normals = [];
    public List<Color>? Colors = [];
    public List<Color32>? Colors32 = [];
    public List<Vector2>? UV = [];
    public List<Vector2>? UV2 = [];
    public List<Vector2>? UV3 = [];
    public List<Vector2>? UV4 = [];
    public List<Vector4>? Tangents = [];
    public List<BoneWeight>? BoneWeights = [];
    public Matrix4x4[]? Bindposes;

    /// <summary>Fills every list from <paramref name="mesh"/>; channels it lacks stay empty until <see cref="DropEmptyChannels"/>.</summary>
    protected void ReadChannels(Mesh mesh)
    {
        var bindposes = mesh.Bindposes;
        Bindposes = bindposes.Length > 0 ? bindposes : null;
        Vertices.EnsureCapacity(mesh.VertexCount);
        mesh.GetVertices(Vertices);
        mesh.GetNormals(Normals!);
        mesh.GetColors(Colors!);
        mesh.GetColors(Colors32!);
        for (var channel = 0; channel < 4; channel++)
            mesh.GetUVs(channel, UVChannel(channel)!);
        mesh.GetTangents(Tangents!);
        BoneWeights!.AddRange(mesh.BoneWeights);
    }

    /// <summary>Every empty channel list but the positions becomes absent.</summary>
    protected void DropEmptyChannels()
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
    /// A new engine mesh: the positions, then each present channel (normals, colours as floats, colours as bytes,
    /// which the mesh keeps when both hold data, UV channels 0 to 3, tangents, bone weights with the bind poses),
    /// then submesh i with index list i. Over 65,535 vertices the mesh has 32-bit indices.
    /// </summary>
    protected Mesh WriteMesh(int[]?[] subMeshes)
    {
        var mesh = new Mesh();
        if (Vertices.Count > ushort.MaxValue)
            mesh.IndexFormat = IndexFormat.UInt32;
        mesh.SetVertices(Vertices);
        if (Normals is not null)
            mesh.SetNormals(Normals);
        if (Colors is not null)
            mesh.SetColors(Colors);
        if (Colors32 is not null)
            mesh.SetColors(Colors32);
        for (var channel = 0; channel < 4; channel++)
            if (UVChannel(channel) is { } uv)
                mesh.SetUVs(channel, uv);
        if (Tangents is not null)
            mesh.SetTangents(Tangents);
        if (BoneWeights is not null)
        {
            mesh.BoneWeights = [.. BoneWeights];
            mesh.Bindposes = Bindposes ?? [];
        }
        mesh.SubMeshCount = subMeshes.Length;
        for (var i = 0; i < subMeshes.Length; i++)
            mesh.SetTriangles(subMeshes[i] ?? throw new InvalidOperationException($"Submesh {i} has no indices."), i, calculateBounds: false);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Appends one vertex between <paramref name="from"/> and <paramref name="to"/> at <paramref name="t"/> to every
    /// present channel but the bone weights: the normal turned spherically, colour bytes truncated, the rest linear.
    /// </summary>
    internal void AddBlend(int from, int to, float t)
    {
        var v = Vertices;
        v.Add(v[from] + (v[to] - v[from]) * t);
        if (Normals is { } normals)
            normals.Add(Vector3.Slerp(normals[from], normals[to], t));
        if (Colors is { } colors)
            colors.Add(Color.Lerp(colors[from], colors[to], t));
        if (Colors32 is { } colors32)
            colors32.Add(Color32.Lerp(colors32[from], colors32[to], t));
        for (var channel = 0; channel < 4; channel++)
            if (UVChannel(channel) is { } uv)
                AssistDetailMesh.AddValue(uv, from, to, t);
        if (Tangents is { } tangents)
            tangents.Add(tangents[from] + (tangents[to] - tangents[from]) * t);
    }

    internal List<Vector2>? UVChannel(int channel) => channel switch
    {
        0 => UV,
        1 => UV2,
        2 => UV3,
        _ => UV4,
    };

    static List<T>? NullIfEmpty<T>(List<T>? list) => list is { Count: 0 } ? null : list;
}
