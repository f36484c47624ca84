using System.Collections;
using Engine;
using Engine.Networking;

namespace Varnholt.Core;

/// <summary>A texture from the web; a reply with an HTTP error status is still taken as it comes.</summary>
public class TextureLoader : BaseLoader<Texture2D>
{
    Texture2D? texture2D;

    public override Texture2D? GetResource() => texture2D;

    public override IEnumerator Load(string URL)
    {
        using var request = WebRequest.GetTexture(URL);
        yield return request.SendWebRequest();
        if (request.Result != WebRequestResult.ConnectionError)
            texture2D = request.Texture;
    }

    public override void Unload()
    {
        if (texture2D is null)
            return;
        Resources.UnloadAsset(texture2D);
        texture2D = null;
    }
}
