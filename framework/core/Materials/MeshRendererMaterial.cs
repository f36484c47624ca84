using Engine;

namespace Varnholt.Core;

public static class MeshRendererMaterial
{
    /// <summary>Replaces the renderer's shared material with a new copy of itself.</summary>
    public static void ReplaceMaterial(this MeshRenderer meshRenderer) =>
        meshRenderer.SharedMaterial = new Material(meshRenderer.SharedMaterial!);
}
