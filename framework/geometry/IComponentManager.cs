using Engine;

namespace Varnholt.Geometry;

/// <summary>An optional participant in a cut: once on the worker thread after the meshes are cut, once on the main thread before the halves get them.</summary>
public interface IComponentManager
{
    bool Success { get; }

    void OnSlicedWorkerThread(SlicedRenderer?[] items);

    void OnSlicedMainThread(GameObject resultObjNeg, GameObject resultObjPos, Renderer[] renderersNeg, Renderer[] renderersPos);
}
