using Engine;

namespace Varnholt.Geometry;

/// <summary>One slice request: a slot per renderer found (absent for renderers that are not mesh renderers).</summary>
public class SlicedRendererGroup(SlicedRenderer?[] slicedRenderers, Action<SlicedResult>? callBack, IComponentManager? componentManager, Plane plane)
{
    public SlicedRenderer?[] SlicedRenderers = slicedRenderers;
    public Action<SlicedResult>? CallBack = callBack;
    public IComponentManager? ComponentManager = componentManager;
    public Plane Plane = plane;
    public bool Sliced;
    bool _finished;

    /// <summary>The work step threw; set before <see cref="Finished"/>, so whoever sees the one sees the other.</summary>
    public bool Failed;

    /// <summary>
    /// The work step has run. The worker's write releases and the main thread's read acquires, so whoever sees it
    /// set also sees everything the work step wrote before it.
    /// </summary>
    public bool Finished
    {
        get => Volatile.Read(ref _finished);
        set => Volatile.Write(ref _finished, value);
    }
}
