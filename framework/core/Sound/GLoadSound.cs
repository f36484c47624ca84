/*
 * Hands out one shared clip handle per path, asking the resources module only on a cache miss. A
 * returned handle may still be loading, so SoundHandler checks its readiness before playing.
 */
using Engine;

namespace Varnholt.Core.Sound;

/// <summary>Clip handles through the resources module, cached by resource path for the whole run unless unloaded.</summary>
public class GLoadSound : Gear<Sonell>
{
    public ResourceHandler<AudioClip> Load(SoundType type) => Load(Sonell.SOUNDS_PATH + type);

    public ResourceHandler<AudioClip> Load(string url)
    {
        if (Domain.RHandlerAudioClipDict.TryGetValue(url, out var cached))
            return cached;
        // Throws before anything is cached, so the same path can be requested again later.
        var loader = V.Domain<Stashel>()?.Gear<GLoad>()
            ?? throw new InvalidOperationException("The resources module does not work yet.");
        var handler = loader.LoadFromResources<AudioClip>(url);
        Domain.RHandlerAudioClipDict.Add(url, handler);
        return handler;
    }

    public ResourceHandler<AudioClip> GetResourceHandle(string url) =>
        Domain.RHandlerAudioClipDict.TryGetValue(url, out var cached) ? cached : Load(url);
}
