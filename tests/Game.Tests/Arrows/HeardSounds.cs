using Engine.Audio;

namespace Game.Tests.Arrows;

/// <summary>The audio backend of a test: what the engine made heard, as "ClipName" at each start and "-ClipName" at each stop.</summary>
sealed class HeardSounds : IAudioBackend
{
    public List<string> Events { get; } = [];

    readonly List<AudioVoice> started = [];

    /// <summary>The count-down tick of the overlay that lies over every game.</summary>
    public const string OVERLAY_TICK = "SE_0000_0001";

    public string[] Starts => [.. Events.Where(e => e[0] != '-')];

    /// <summary>The starts of the game's own sounds, without the overlay's ticks.</summary>
    public string[] GameStarts => [.. Starts.Where(e => e != OVERLAY_TICK)];

    /// <summary>The latest voice of the clip.</summary>
    public AudioVoice Heard(string clipName) => started.Last(v => v.Clip.Name == clipName);

    public void Start(AudioVoice voice)
    {
        started.Add(voice);
        Events.Add(voice.Clip.Name);
    }

    public void Stop(AudioVoice voice) => Events.Add("-" + voice.Clip.Name);

    public void Update(IReadOnlyList<AudioVoice> voices)
    {
    }
}
