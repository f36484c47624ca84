using Engine;
using Engine.Tweens;

namespace Varnholt.Core.Sound;

/// <summary>
/// The sound module's domain: a fixed pool of audio sources and the clip handles by resource path.
/// A source is in the pool, in the occupied list, or held by the handler that waits for its clip.
/// </summary>
public class Sonell : ObjectDomain
{
    public const string SOUNDS_PATH = "Sounds/";

    public bool IsMute;
    public List<AudioSource> AudioSourceOccupiedList = [];
    public Stack<AudioSource> AudioSourcePoolStack = new();
    public Dictionary<string, ResourceHandler<AudioClip>> RHandlerAudioClipDict = [];
    public SoundHandler? SoundHandlerBGM;

    // Who holds each source taken from the pool, so a handler whose source went back never drives another's sound.
    readonly Dictionary<AudioSource, SoundHandler> holders = [];

    internal bool Holds(SoundHandler handler, AudioSource? source) =>
        source is not null && holders.TryGetValue(source, out var holder) && holder == handler;

    /// <summary>A free source set up for <paramref name="handler"/>, or none when every source is busy.</summary>
    internal AudioSource? Take(SoundHandler? handler, float volume, bool isLoop)
    {
        if (!AudioSourcePoolStack.TryPop(out var source))
            return null;
        source.Loop = isLoop;
        source.Volume = volume;
        source.Mute = IsMute;
        if (handler is not null)
            holders[source] = handler;
        return source;
    }

    internal SoundHandler? HolderOf(AudioSource source) => holders.GetValueOrDefault(source);

    internal void Hold(SoundHandler handler, AudioSource source) => holders[source] = handler;

    /// <summary>Stops the source, ends its fade and puts it back in the pool.</summary>
    internal void Release(AudioSource source)
    {
        Tween.KillTweensOf(source);
        source.Stop();
        source.Clip = null;
        AudioSourceOccupiedList.Remove(source);
        holders.Remove(source);
        AudioSourcePoolStack.Push(source);
    }
}
