namespace Varnholt.Core;

public class GLoad : Gear<Stashel>
{
    /// <summary>
    /// The cached handle of <paramref name="uri"/> (the given loader then unused, and not needed) or a new one;
    /// queued unless ready.
    /// </summary>
    public ResourceHandler<T> Load<T>(string uri, BaseLoader<T>? loader)
    {
        if (Domain.RHandlerDict.TryGetValue(uri, out var cached))
        {
            // Cast before queueing, so a request of the wrong type changes nothing.
            var handler = (ResourceHandler<T>)cached;
            if (!handler.IsReady())
                Domain.RHandlerQueue.Enqueue(handler);
            return handler;
        }
        ArgumentNullException.ThrowIfNull(loader);
        var created = new ResourceHandler<T>(uri, loader);
        Domain.RHandlerDict.Add(uri, created);
        Domain.RHandlerQueue.Enqueue(created);
        return created;
    }

    public ResourceHandler<T> LoadFromResources<T>(string uri) where T : class => Load(uri, new ResourcesLoader<T>());
}
