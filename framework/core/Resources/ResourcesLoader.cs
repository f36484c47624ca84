using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>
/// One engine asset by resource path; a path without an asset gives none, and a path holding an asset of
/// another type is an invalid-cast error (the handle still ends ready, with none).
/// </summary>
public class ResourcesLoader<T> : BaseLoader<T> where T : class
{
    T? asset;

    public override T? GetResource() => asset;

    public override IEnumerator Load(string URL)
    {
        var request = Resources.LoadAsync<T>(URL);
        yield return request;
        asset = (T?)request.Asset;
        // The engine gives none for an asset of another type; asking for any type tells the two cases apart.
        if (asset is null && Resources.Load(URL, typeof(object)) is { } other)
            throw new InvalidCastException($"Unable to cast object of type '{other.GetType()}' to type '{typeof(T)}'.");
    }

    public override void Unload()
    {
        if (asset is null)
            return;
        Resources.UnloadAsset(asset);
        asset = null;
    }
}
