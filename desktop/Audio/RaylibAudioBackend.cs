using Engine;
using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// Plays the engine's voices through the window library's audio device. Each clip is loaded once; each voice
/// plays an alias of it, so one clip may sound several times at once. Without an audio device nothing is heard
/// and the engine's voices go on as state only.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // The device cannot play backwards or at a standstill; such pitches play at the slowest it can.
    const float SlowestPitch = 0.01f;

    readonly Dictionary<AudioClip, Loaded> clips = [];
    readonly Dictionary<AudioVoice, Playing> playing = [];
    // Sounds of clips whose samples changed: aliases of them may still be playing, so they go at the end.
    readonly List<Sound> retired = [];
    readonly bool opened;

    public RaylibAudioBackend()
    {
        if (!Raylib.IsAudioDeviceReady())
        {
            // A missing device is the player's to tell, in one line.
            AlsaErrors.Silence();
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(RaylibBackend.LibraryLogLevel);
            opened = Raylib.IsAudioDeviceReady();
        }
        Ready = Raylib.IsAudioDeviceReady();
    }

    /// <summary>Whether a device was found; false leaves every call without effect.</summary>
    public bool Ready { get; }

    public int PlayingCount => playing.Count;

    public void Start(AudioVoice voice)
    {
        if (!Ready || voice.Clip.Samples == 0)
            return;
        Stop(voice);
        var entry = voice.TimeSamples > 0
            ? new Playing(FromSamples(voice.Clip, voice.TimeSamples), Alias: false, Paused: false)
            : new Playing(Raylib.LoadSoundAlias(Base(voice.Clip)), Alias: true, Paused: false);
        Follow(voice, entry.Sound);
        Raylib.PlaySound(entry.Sound);
        playing[voice] = entry;
    }

    public void Stop(AudioVoice voice)
    {
        if (!playing.Remove(voice, out var entry))
            return;
        Raylib.StopSound(entry.Sound);
        Unload(entry);
    }

    public void Update(IReadOnlyList<AudioVoice> voices)
    {
        if (!Ready)
            return;
        foreach (var voice in voices)
        {
            if (!playing.TryGetValue(voice, out var entry))
                continue;
            Follow(voice, entry.Sound);
            if (voice.Paused != entry.Paused)
            {
                if (voice.Paused)
                    Raylib.PauseSound(entry.Sound);
                else
                    Raylib.ResumeSound(entry.Sound);
                playing[voice] = entry = entry with { Paused = voice.Paused };
            }
            if (!voice.Paused && voice.Loop && !Raylib.IsSoundPlaying(entry.Sound))
                Restart(voice, entry);
        }
    }

    public void Dispose()
    {
        foreach (var entry in playing.Values)
            Unload(entry);
        playing.Clear();
        foreach (var loaded in clips.Values)
            Raylib.UnloadSound(loaded.Sound);
        clips.Clear();
        foreach (var sound in retired)
            Raylib.UnloadSound(sound);
        retired.Clear();
        if (opened)
            Raylib.CloseAudioDevice();
    }

    // A loop goes round from the clip's start, whatever point it first started from.
    void Restart(AudioVoice voice, Playing entry)
    {
        if (!entry.Alias)
        {
            Unload(entry);
            entry = new Playing(Raylib.LoadSoundAlias(Base(voice.Clip)), Alias: true, Paused: false);
            playing[voice] = entry;
            Follow(voice, entry.Sound);
        }
        Raylib.PlaySound(entry.Sound);
    }

    static void Follow(AudioVoice voice, Sound sound)
    {
        Raylib.SetSoundVolume(sound, voice.Gain);
        Raylib.SetSoundPitch(sound, MathF.Max(voice.Pitch, SlowestPitch));
    }

    Sound Base(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded) && loaded.Revision == clip.Revision)
            return loaded.Sound;
        if (loaded.Sound.FrameCount != 0)
            retired.Add(loaded.Sound);
        var sound = FromSamples(clip, 0);
        clips[clip] = new Loaded(sound, clip.Revision);
        return sound;
    }

    static Sound FromSamples(AudioClip clip, int offsetSamples)
    {
        var frames = clip.Samples - Math.Min(offsetSamples, clip.Samples);
        var samples = new float[Math.Max(frames, 1) * clip.Channels];
        if (frames > 0)
            clip.GetData(samples, offsetSamples);
        unsafe
        {
            fixed (float* data = samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)Math.Max(frames, 1),
                    SampleRate = (uint)clip.Frequency,
                    SampleSize = 32,
                    Channels = (uint)clip.Channels,
                    Data = data,
                };
                return Raylib.LoadSoundFromWave(wave);
            }
        }
    }

    static void Unload(Playing entry)
    {
        if (entry.Alias)
            Raylib.UnloadSoundAlias(entry.Sound);
        else
            Raylib.UnloadSound(entry.Sound);
    }

    readonly record struct Loaded(Sound Sound, int Revision);

    readonly record struct Playing(Sound Sound, bool Alias, bool Paused);
}
