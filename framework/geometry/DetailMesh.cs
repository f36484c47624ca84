using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// An editable copy of a mesh: every vertex channel as a list (absent when the mesh lacks it), the index list of
/// every submesh, and the renderer's materials. After a cut the caps are the last submesh and material.
/// </summary>
public class DetailMesh : MeshChannels
{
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
        ReadChannels(initFrom);
        SubMeshes = new int[subMeshCount][];
        DropEmptyChannels();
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

    public Mesh GenerateMesh() => WriteMesh(SubMeshes);

    static Material?[] Fitted(Material?[] materials, int count)
    {
        var fitted = new Material?[count];
        Array.Copy(materials, fitted, Math.Min(materials.Length, count));
        return fitted;
    }
}
