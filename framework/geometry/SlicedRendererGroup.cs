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

    /// <summary>The work step has run; reads and writes are fenced by full memory barriers, since the worker sets it.</summary>
    public bool Finished
    {
        get
        {
            Interlocked.MemoryBarrier();
            return _finished;
        }
        set
        {
            _finished = value;
            Interlocked.MemoryBarrier();
        }
    }
}
