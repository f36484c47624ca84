namespace Varnholt.Core;

public class GReuse : Gear<Stashel>
{
    public const string ERROR_NOT_LOADED = "Load されていない Resource を Reuse しようとしました.";

    /// <summary>The cached handle as it is, whatever its state: neither queued nor loaded.</summary>
    public ResourceHandler<T> Reuse<T>(string uri) =>
        Domain.RHandlerDict.TryGetValue(uri, out var cached)
            ? (ResourceHandler<T>)cached
            : throw new InvalidOperationException(ERROR_NOT_LOADED);
}
