using Engine.Audio;

namespace Game.Tests.Arrows;

/// <summary>The audio backend of a test: what the engine made heard, as "ClipName" at each start and "-ClipName" at each stop.</summary>
sealed class HeardSounds : IAudioBackend
{
    public List<string> Events { get; } = [];

    readonly List<AudioVoice> started = [];

    public string[] Starts => [.. Events.Where(e => e[0] != '-')];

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
