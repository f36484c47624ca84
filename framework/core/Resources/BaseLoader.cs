using System.Collections;

namespace Varnholt.Core;

/// <summary>How a handle fetches its resource. No loader reports a failure: its resource is then none.</summary>
public abstract class BaseLoader<T>
{
    public abstract T? GetResource();

    /// <param name="URL">The handle's URI: a resource path or a web address.</param>
    public abstract IEnumerator Load(string URL);

    public abstract void Unload();
}
