using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>The adaptor of a collider proxy mesh; its halves are rebuilt by the component manager, never here.</summary>
public class ColliderSliceAdaptor(Vector3[] vertices, GameObject gameObject) : CapturedSliceAdaptor(vertices, gameObject)
{
    public override void RebuildMesh(Mesh mesh, Material?[]? materials, MeshRenderer meshRenderer) => throw new NotSupportedException();
}
