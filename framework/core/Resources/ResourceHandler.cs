using System.Collections;

namespace Varnholt.Core;

public sealed class ResourceHandler<T> : BaseResourceHandler
{
    BaseLoader<T>? loader;

    internal ResourceHandler(string uri, BaseLoader<T> loader)
        : base(uri) => this.loader = loader;

    public T? Value => loader is null ? default : loader.GetResource();

    public override IEnumerator Load()
    {
        var running = loader;
        // Disposed while it stood in the queue: nothing to load.
        if (running is null)
            yield break;
        CurrentResourceState = ResourceState.Loading;
        yield return LoadGuard.Run(() => running.Load(URI), URI);
        if (loader != running)
        {
            // Disposed while loading: drop what the load brought in, and stay unloaded.
            running.Unload();
            yield break;
        }
        CurrentResourceState = ResourceState.Ready;
    }

    public override void Dispose()
    {
        var cache = V.Domain<Stashel>()?.RHandlerDict;
        // Only this handle's entry: a newer handle of the same URI stays cached.
        if (cache is not null && cache.TryGetValue(URI, out var cached) && cached == this)
            cache.Remove(URI);
        Unload();
    }

    public override void Unload()
    {
        if (loader is not null)
        {
            loader.Unload();
            loader = null;
        }
        CurrentResourceState = ResourceState.Unloaded;
    }
}
