using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>A cached handle to a resource that takes frames to load, keyed by its URI.</summary>
public abstract class BaseResourceHandler : IDisposable
{
    protected BaseResourceHandler(string uri) => URI = uri;

    public string URI { get; }

    public ResourceState CurrentResourceState { get; protected internal set; } = ResourceState.Wait;

    public abstract void Dispose();

    public abstract IEnumerator Load();

    public abstract void Unload();

    public bool IsReady() => CurrentResourceState == ResourceState.Ready;

    /// <summary>Never done for a disposed handle.</summary>
    public CustomYieldInstruction WaitReady() => new WaitUntil(IsReady);
}
