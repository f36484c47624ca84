/*
 * Checks how audio sources start, advance, stop and fade when a test host steps the engine by
 * fixed quarter-second frames. A source begins playing by itself in the first frame, at time 0,
 * and each later frame moves it on. One test swaps in a backend that records what it is told, to
 * check the voices behind the sources. Scenes are built in the host's callback, which has already
 * run when its constructor returns, so the captured source variables are set by then.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Hosting;
using Engine.Tweens;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Keyed by scenario and frame, counted from 0; a frame without an entry does nothing.
    /// </summary>
    static readonly Dictionary<string, Action<AudioSource, AudioClip>> Actions = new()
    {
        ["pitch@0"] = (s, _) => s.Pitch = 2f,
        ["loop@0"] = (s, _) => s.Loop = true,
        ["stop@1"] = (s, _) => s.Stop(),
        ["pause@1"] = (s, _) => s.Pause(),
        ["pause@3"] = (s, _) => s.UnPause(),
        ["seek@0"] = (s, _) => s.Time = 0.5f,
        ["replay@2"] = (s, _) => s.Play(),
        ["shot@0"] = (s, c) =>
        {
            // Stopping first leaves only the one-shot sounding. The source then counts as playing
            // while its own time stays 0, until the one-second shot ends four frames later.
            s.Stop();
            s.PlayOneShot(c);
        },
        ["listener@0"] = (_, _) => AudioListener.Pause = true,
        ["listener@2"] = (_, _) => AudioListener.Pause = false,
    };

    // A one-second clip at 0.25 s frames; the state is read after each frame, then the scenario's action for that frame runs.
    // "-" marks a source that is not playing; the number is its time in seconds.
    [Theory]
    [InlineData("end", "0 0.25 0.5 0.75 -0 -0")]
    [InlineData("pitch", "0 0.5 -0 -0")]
    [InlineData("loop", "0 0.25 0.5 0.75 0 0.25")]
    [InlineData("stop", "0 0.25 -0 -0")]
    [InlineData("pause", "0 0.25 -0.25 -0.25 0.5 0.75")]
    [InlineData("seek", "0 0.75 -0 -0")]
    [InlineData("replay", "0 0.25 0.5 0.25 0.5")]
    [InlineData("shot", "0 0 0 0 -0")]
    [InlineData("listener", "0 0 0 0.25")]
    public void Source_state_advances_by_the_frames(string scenario, string expected)
    {
        AudioSource source = null!;
        var clip = AudioClip.Create("tone", 1000, 1, 1000);
        using var host = new TestHost(_ =>
        {
            source = new GameObject("speaker").AddComponent<AudioSource>();
            source.Clip = clip;
        })
        { FrameStep = 0.25f };

        var seen = new List<string>();
        // The number of expected entries sets how many frames run.
        foreach (var _ in expected.Split(' '))
        {
            host.Step();
            // Read before the action runs, so an action at frame 0 first shows in the second
            // entry: with pitch 2 that entry is 0.5 instead of 0.25.
            seen.Add((source.IsPlaying ? "" : "-") + source.Time.ToString(CultureInfo.InvariantCulture));
            if (Actions.TryGetValue($"{scenario}@{host.FramesRun - 1}", out var action))
                action(source, clip);
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    /// <summary>
    /// Keeps start and stop calls in order, and only the latest voice count from Update.
    /// </summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Events = [];
        public int LastUpdateCount;

        public void Start(AudioVoice voice) => Events.Add($"start {voice.Source.Name} {voice.TimeSamples}");

        public void Stop(AudioVoice voice) => Events.Add($"stop {voice.Source.Name}");

        public void Update(IReadOnlyList<AudioVoice> voices) => LastUpdateCount = voices.Count;
    }

    [Fact]
    public void Several_voices_play_one_clip_and_the_backend_hears_each_start_and_stop()
    {
        var backend = new RecordingBackend();
        AudioSource first = null!, second = null!;
        // 500 samples at 1000 Hz last half a second, so a voice ends two frames after it starts.
        var clip = AudioClip.Create("tone", 500, 1, 1000);
        using var host = new TestHost(_ =>
        {
            AudioBackend.Current = backend;
            first = new GameObject("first").AddComponent<AudioSource>();
            second = new GameObject("second").AddComponent<AudioSource>();
            first.Clip = second.Clip = clip;
            second.Volume = 0.5f;
            second.Mute = true;
        })
        { FrameStep = 0.25f };

        host.Step();
        first.PlayOneShot(clip, 0.5f);
        Assert.Equal(3, AudioBackend.Voices.Count);
        AudioListener.Volume = 0.5f;
        // Gain multiplies the volumes together: 1 x 0.5 for the first source, 0 for the muted one,
        // and 0.5 x 0.5 for the one-shot.
        Assert.Equal([0.5f, 0f, 0.25f], AudioBackend.Voices.Select(v => v.Gain));

        host.Step();
        Assert.Equal(3, backend.LastUpdateCount);
        host.Step();

        Assert.Equal(0, backend.LastUpdateCount);
        // The one-shot is reported under its source's name, hence two starts and two stops for
        // first.
        Assert.Equal(
            ["start first 0", "start second 0", "start first 0", "stop first", "stop second", "stop first"],
            backend.Events);
        Assert.False(first.IsPlaying);

        // Resetting the world also drops the recording backend in favour of the headless one.
        World.Reset();
        Assert.IsType<HeadlessAudioBackend>(AudioBackend.Current);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_enabling_plays_it_again()
    {
        AudioSource source = null!;
        using var host = new TestHost(_ =>
        {
            source = new GameObject("speaker").AddComponent<AudioSource>();
            source.Clip = AudioClip.Create("tone", 1000, 1, 1000);
        })
        { FrameStep = 0.25f };

        // Two frames bring the time to 0.25, so the 0 read after enabling shows a restart and not
        // a resume.
        host.Step(2);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Enabled = true;
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        source.Clip = AudioClip.Create("other", 1000, 1, 1000);
        Assert.False(source.IsPlaying);
        // Playing again gives the destruction below a live voice to remove.
        source.Play();
        Object.Destroy(source.GameObject);
        host.Step();
        Assert.Empty(AudioBackend.Voices);
    }

    [Fact]
    public void A_volume_fade_reaches_silence_and_the_source_plays_on()
    {
        AudioSource source = null!;
        using var host = new TestHost(_ =>
        {
            source = new GameObject("music").AddComponent<AudioSource>();
            source.Clip = AudioClip.Create("tone", 1000, 1, 1000);
            source.Loop = true;
        })
        { FrameStep = 0.25f };

        var completed = false;
        source.VolumeTo(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        // The first frame adds no time to the tween, so two frames cover 0.25 s, half the fade;
        // the third completes it.
        host.Step(2);
        Assert.Equal(0.5f, source.Volume, 1e-5f);
        host.Step();
        Assert.Equal((0f, true, true), (source.Volume, completed, source.IsPlaying));
    }
}
