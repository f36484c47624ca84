using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>World positions of a mesh's vertices from data captured on the main thread, and the rebuild of a renderer.</summary>
public interface ISliceAdaptor
{
    /// <summary>Vertex <paramref name="index"/> of the mesh as it was when the adaptor was made.</summary>
    Vector3 GetWorldPos(int index);

    Vector3 GetWorldPos(DetailMesh meshData, int index);

    /// <summary>A final acceptance test of a side mesh.</summary>
    bool Check(DetailMesh meshData);

    void RebuildMesh(Mesh mesh, Material?[]? materials, MeshRenderer meshRenderer);

    Vector3 GetObjectCenterInWorldSpace();

    /// <summary>A world-space plane normal as the unit normal of the same plane in the mesh's local space.</summary>
    Vector3 GetLocalPlaneNormal(Vector3 worldNormal);
}
