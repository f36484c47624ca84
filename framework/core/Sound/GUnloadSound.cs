namespace Varnholt.Core.Sound;

public class GUnloadSound : Gear<Sonell>
{
    /// <summary>A path that is not cached is a key-not-found error.</summary>
    public void Unload(string uri)
    {
        var handler = Domain.RHandlerAudioClipDict[uri];
        handler.Dispose();
        Domain.RHandlerAudioClipDict.Remove(uri);
    }
}
