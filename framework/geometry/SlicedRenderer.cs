using Engine;

namespace Varnholt.Geometry;

/// <summary>One mesh renderer of a request: its dissector and how its cut came out.</summary>
public class SlicedRenderer(MeshDissector meshDissector, MeshRenderer meshRenderer, Mesh sourceMesh)
{
    public MeshDissector MeshDissector = meshDissector;
    public MeshRenderer MeshRenderer = meshRenderer;
    public MeshSlicer.Side Side;

    /// <summary>The mesh the request read; a renderer whose filter holds another one by the time of applying has been cut since.</summary>
    public Mesh SourceMesh = sourceMesh;
}
