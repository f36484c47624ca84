using Engine;

namespace Varnholt.Core;

public static class MeshFilterBounds
{
    /// <summary>The world box of the shared mesh's local bounds under the filter's transform.</summary>
    public static Bounds ComputeOverallBounds(this MeshFilter meshFilter) =>
        meshFilter.Transform.ComputeOverallBounds(meshFilter.SharedMesh!.Bounds);
}
