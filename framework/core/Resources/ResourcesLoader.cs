using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>One engine asset by resource path; a path without such an asset gives none.</summary>
public class ResourcesLoader<T> : BaseLoader<T> where T : class
{
    T? asset;

    public override T? GetResource() => asset;

    public override IEnumerator Load(string URL)
    {
        var request = Resources.LoadAsync<T>(URL);
        yield return request;
        asset = (T?)request.Asset;
    }

    public override void Unload()
    {
        if (asset is null)
            return;
        Resources.UnloadAsset(asset);
        asset = null;
    }
}
