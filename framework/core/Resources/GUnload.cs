namespace Varnholt.Core;

public class GUnload : Gear<Stashel>
{
    /// <summary>Disposes the cached handle; a URI without one is already unloaded, so nothing happens.</summary>
    public void Unload(string uri)
    {
        if (Domain.RHandlerDict.TryGetValue(uri, out var cached))
            cached.Dispose();
    }
}
