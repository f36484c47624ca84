using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>The adaptor of a mesh renderer: a rebuild gives the object's mesh filter the new mesh.</summary>
public class MeshFilterSliceAdaptor(Vector3[] vertices, GameObject gameObject) : CapturedSliceAdaptor(vertices, gameObject)
{
    public override void RebuildMesh(Mesh mesh, Material?[]? materials, MeshRenderer meshRenderer)
    {
        meshRenderer.GetComponent<MeshFilter>()!.Mesh = mesh;
        meshRenderer.SharedMaterials = materials!;
    }
}
