namespace Varnholt.Core;

public class GReload : Gear<Stashel>
{
    public const string ERROR_NOT_LOADED = "Load されていない Resource を Reload しようとしています.";

    /// <summary>Queues the cached handle for another load with its own loader; the current resource stays until then.</summary>
    public ResourceHandler<T> Reload<T>(string uri)
    {
        if (!Domain.RHandlerDict.TryGetValue(uri, out var cached))
            throw new InvalidOperationException(ERROR_NOT_LOADED);
        var handler = (ResourceHandler<T>)cached;
        handler.CurrentResourceState = ResourceState.Wait;
        Domain.RHandlerQueue.Enqueue(handler);
        return handler;
    }
}
