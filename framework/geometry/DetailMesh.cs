using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// An editable copy of a mesh: every vertex channel as a list (absent when the mesh lacks it), the index list of
/// every submesh, and the renderer's materials. After a cut the caps are the last submesh and material.
/// </summary>
public class DetailMesh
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
    public int[][] SubMeshes;
    public Material?[]? Materials;

    /// <summary>
    /// Copies <paramref name="initFrom"/>; the submesh slots are left for the dissector. A material list of another
    /// length than the submesh count is replaced by a copy padded with absent entries, or cut, to that count.
    /// </summary>
    public DetailMesh(Mesh initFrom, Material?[]? materials)
    {
        var subMeshCount = initFrom.SubMeshCount;
        Materials = materials is null || materials.Length == subMeshCount ? materials : Fitted(materials, subMeshCount);
        var bindposes = initFrom.Bindposes;
        Bindposes = bindposes.Length > 0 ? bindposes : null;

        var reserve = initFrom.VertexCount / 3;
        Vertices = new List<Vector3>(reserve);
        Normals = new List<Vector3>(reserve);
        Colors = [];
        Colors32 = [];
        UV = new List<Vector2>(reserve);
        UV2 = [];
        UV3 = [];
        UV4 = [];
        Tangents = [];
        BoneWeights = Bindposes is null ? [] : new List<BoneWeight>(reserve);
        initFrom.GetVertices(Vertices);
        initFrom.GetNormals(Normals);
        initFrom.GetColors(Colors);
        initFrom.GetColors(Colors32);
        initFrom.GetUVs(0, UV);
        initFrom.GetUVs(1, UV2);
        initFrom.GetUVs(2, UV3);
        initFrom.GetUVs(3, UV4);
        initFrom.GetTangents(Tangents);
        BoneWeights.AddRange(initFrom.BoneWeights);
        SubMeshes = new int[subMeshCount][];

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

    public bool NormalsExists => Normals is not null;
    public bool ColorsExists => Colors is not null;
    public bool Colors32Exists => Colors32 is not null;
    public bool UVExists => UV is not null;
    public bool UV2Exists => UV2 is not null;
    public bool UV3Exists => UV3 is not null;
    public bool UV4Exists => UV4 is not null;
    public bool TangentsExists => Tangents is not null;
    public bool BoneWeightsExists => BoneWeights is not null;
    public bool MaterialsExists => Materials is not null;

    /// <summary>A new engine mesh of the present channels and every submesh; over 65,535 vertices it has 32-bit indices.</summary>
    public Mesh GenerateMesh()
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
        mesh.SubMeshCount = SubMeshes.Length;
        for (var s = 0; s < SubMeshes.Length; s++)
            mesh.SetTriangles(SubMeshes[s], s, calculateBounds: false);
        mesh.RecalculateBounds();
        return mesh;
    }

    internal List<Vector2>? UVChannel(int channel) => channel switch
    {
        0 => UV,
        1 => UV2,
        2 => UV3,
        _ => UV4,
    };

    static Material?[] Fitted(Material?[] materials, int count)
    {
        var fitted = new Material?[count];
        Array.Copy(materials, fitted, Math.Min(materials.Length, count));
        return fitted;
    }

    static List<T>? NullIfEmpty<T>(List<T> list) => list.Count == 0 ? null : list;
}
