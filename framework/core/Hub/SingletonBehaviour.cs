using Engine;

namespace Varnholt.Core;

/// <summary>
/// A component of which one instance lives. A second one is refused at creation and stays inert:
/// its first frame and its destruction leave the live instance alone.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    static SingletonBehaviour() => FrameworkStatics.Track(() => I = null);

    public static T? I { get; private set; }

    protected abstract void AwakeInternal();

    protected abstract void StartInternal();

    protected abstract void OnDestroyInternal();

    protected override void Awake()
    {
        if (I is not null)
            throw new InvalidOperationException();
        I = (T)this;
        AwakeInternal();
    }

    protected override void Start()
    {
        if (I == this)
            StartInternal();
    }

    protected override void OnDestroy()
    {
        if (I != this)
            return;
        OnDestroyInternal();
        I = null;
    }
}
