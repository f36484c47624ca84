using Engine;

namespace Varnholt.Geometry;

/// <summary>The caps and renderers of one cut renderer: left is the negative half, right the positive one.</summary>
public class SlicedMeshGroup(SlicedMesh[] slicedMeshLeft, MeshRenderer rendererLeft, SlicedMesh[] slicedMeshRight, MeshRenderer rendererRight)
{
    public SlicedMesh[] SlicedMeshLeft = slicedMeshLeft;
    public MeshRenderer RendererLeft = rendererLeft;
    public SlicedMesh[] SlicedMeshRight = slicedMeshRight;
    public MeshRenderer RendererRight = rendererRight;
}
