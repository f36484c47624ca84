/*
 * Checks the sound module against generated clips: its pool of twenty sources, loading, fades,
 * background music, muting and unloading. Started builds the scene and waits for the sound gears,
 * and Preload caches a clip when a test needs playback to start at once. Each play returns a
 * handler that takes a source from the free stack into the occupied list and gives it back when
 * the sound ends or is stopped. Tests step the host to let time pass, then compare handler states
 * with those two collections.
 */
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Framework.Tests.Sound;

public class SoundTests
{
    const string Se = "Sounds/SE_0000_0001";

    /// <summary>The resources and sound modules, stepped until the sound gears exist; SE 0.05 s, both musics 10 s.</summary>
    static TestHost Started()
    {
        var host = new TestHost(_ =>
        {
            // 2205 samples at 44100 Hz last 0.05 s, or 3 frames, so five steps are enough to
            // outlast the clip; 441000 samples last 10 s.
            Engine.Resources.Register(Se, () => AudioClip.Create("SE", 2205, 1, 44100));
            Engine.Resources.Register("Sounds/BGM_0000_0001", () => AudioClip.Create("A", 441000, 1, 44100));
            Engine.Resources.Register("Sounds/BGM_0000_0002", () => AudioClip.Create("B", 441000, 1, 44100));
            KernelScene.With(() => KernelScene.Module<StashelBehaviour>("Stashel"), () => KernelScene.Module<SonellBehaviour>("Sonell"))(_);
        });
        // The gears are added some frames after creation, and Player would be null before that.
        host.StepUntil(() => V.Domain<Sonell>()?.HasGear<GPlaySound>() == true, 20);
        return host;
    }

    static Sonell Sound => V.Domain<Sonell>()!;

    static GPlaySound Player => Sound.Gear<GPlaySound>()!;

    /// <summary>The clip loaded and cached, so later plays start at once.</summary>
    static void Preload(TestHost host, string url)
    {
        var handle = Sound.Gear<GLoadSound>()!.Load(url);
        host.StepUntil(handle.IsReady, 10);
    }

    [Fact]
    public void TwentySourcesPlayAtOnceTheTwentyFirstPlaysNothingAndEndedSoundsGiveTheirSourcesBack()
    {
        using var host = Started();
        Preload(host, Se);

        // One play more than there are sources: the extra one returns null and does not cut off a
        // running sound.
        var handlers = Enumerable.Range(0, 21).Select(_ => Player.PlaySE(SoundType.SE_0000_0001, 1f, false)).ToArray();

        Assert.All(handlers[..20], h => Assert.Equal(SoundState.Play, h!.SoundState));
        Assert.Null(handlers[20]);
        Assert.Empty(Sound.AudioSourcePoolStack);
        Assert.Equal(20, handlers[..20].Select(h => h!.AudioSource).Distinct().Count());
        host.Step(5);
        Assert.Equal(20, Sound.AudioSourcePoolStack.Count);
        Assert.Empty(Sound.AudioSourceOccupiedList);
        Assert.NotNull(Player.PlaySE(SoundType.SE_0000_0001, 1f, false));
        host.AssertNoErrors();
    }

    [Fact]
    public void ASoundWaitsForItsClipAndAStopMeanwhileCallsThePlayOff()
    {
        using var host = Started();
        // The clip is deliberately not preloaded, so both handlers have to wait for it.
        var waiting = Player.PlaySE(SoundType.SE_0000_0001, 1f, false)!;
        var stopped = Player.PlaySE(SoundType.SE_0000_0001, 1f, false)!;
        Assert.Equal(SoundState.Load, waiting.SoundState);

        stopped.Stop(0.5f);
        // Stopping a sound that is still loading skips the fade and returns its source at once. Of
        // 20 sources only the waiting sound's is then in use, which leaves 19.
        Assert.Equal(19, Sound.AudioSourcePoolStack.Count);
        host.StepUntil(() => waiting.SoundState == SoundState.Play, 10);

        Assert.True(waiting.AudioSource!.IsPlaying);
        // When the clip arrives, the stopped handler must not start; it stays in Wait.
        Assert.Equal(SoundState.Wait, stopped.SoundState);
        Assert.Single(Sound.AudioSourceOccupiedList);
        Assert.Equal(19, Sound.AudioSourcePoolStack.Count);
        host.AssertNoErrors();
    }

    /// <summary>
    /// The frame count is the fade time at 60 frames a second: 0.5 s makes 30 frames, and a zero
    /// fade has to finish inside the Stop call.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 30)]
    public void StopGivesTheSourceBackAfterItsFade(float fade, int frames)
    {
        using var host = Started();
        Preload(host, "Sounds/BGM_0000_0001");
        var music = Player.PlayBGM(SoundType.BGM_0000_0001, 1f)!;
        var source = music.AudioSource!;

        music.Stop(fade);
        if (frames > 0)
        {
            Assert.Equal(SoundState.FadeOut, music.SoundState);
            host.Step(frames / 2);
            // A straight fade from 1 would stand at 0.5 halfway, so this range asks for a curve
            // that drops faster at the start.
            Assert.InRange(source.Volume, 0.01f, 0.2f);
            // Together with the first half this makes 15 + 14 = 29 frames, one short of the end,
            // so the source must still be held.
            host.Step(frames / 2 - 1);
            Assert.DoesNotContain(source, Sound.AudioSourcePoolStack);
            host.Step();
        }

        Assert.Equal(SoundState.Ready, music.SoundState);
        Assert.False(source.IsPlaying);
        Assert.Contains(source, Sound.AudioSourcePoolStack);
        host.AssertNoErrors();
    }

    [Fact]
    public void AOneShotFadedForLongerThanItsClipEndsItsFadeWhenTheClipEnds()
    {
        using var host = Started();
        Preload(host, Se);
        var effect = Player.PlaySE(SoundType.SE_0000_0001, 1f, false)!;
        var source = effect.AudioSource!;

        // The fade would take 60 frames but the clip has only 3, so the end of the clip has to
        // finish the fade and release the source.
        effect.Stop(1f);
        Assert.Equal(SoundState.FadeOut, effect.SoundState);
        host.Step(5);

        Assert.Equal(SoundState.Ready, effect.SoundState);
        Assert.Contains(source, Sound.AudioSourcePoolStack);
        Assert.Empty(Sound.AudioSourceOccupiedList);
        Assert.Equal(SoundState.Play, Player.PlaySE(SoundType.SE_0000_0001, 1f, false)!.SoundState);
        host.AssertNoErrors();
    }

    [Fact]
    public void TheSameMusicKeepsPlayingAndAnotherStartsWhileTheFirstFades()
    {
        using var host = Started();
        Preload(host, "Sounds/BGM_0000_0001");
        Preload(host, "Sounds/BGM_0000_0002");
        var first = Player.PlayBGM(SoundType.BGM_0000_0001, 1f)!;
        host.Step(10);
        var played = first.AudioSource!.Time;

        Assert.Same(first, Player.PlayBGM(SoundType.BGM_0000_0001, 1f));
        // Asking for the music already playing returns the same handler and must not rewind it.
        Assert.True(first.AudioSource!.Time >= played);
        var second = Player.PlayBGM(SoundType.BGM_0000_0002, 0.7f)!;

        Assert.Same(second, Sound.SoundHandlerBGM);
        // The two tracks overlap on separate sources: the old one is still fading while the new
        // one already plays.
        Assert.Equal((SoundState.FadeOut, SoundState.Play), (first.SoundState, second.SoundState));
        Assert.True(second.AudioSource!.Loop);
        Assert.Equal(0.7f, second.AudioSource.Volume);
        host.AssertNoErrors();
    }

    [Fact]
    public void TheCurrentMusicAskedForWhileFadingFadesToTheEndAndReplaysOnAFreshSourceWithItsOwnVolume()
    {
        using var host = Started();
        Preload(host, "Sounds/BGM_0000_0001");
        var music = Player.PlayBGM(SoundType.BGM_0000_0001, 0.8f)!;
        music.Stop(0.5f);
        // Asking during the fade does not revive the music; 31 frames, one more than the 0.5 s
        // fade, still bring it to Ready.
        Player.PlayBGM(SoundType.BGM_0000_0001, 0.8f);
        host.Step(31);
        Assert.Equal(SoundState.Ready, music.SoundState);

        // Another sound takes the source the music gave back; the music must not share it.
        var other = Player.PlaySE(SoundType.SE_0000_0001, 0.3f, false);
        Player.PlayBGM(SoundType.BGM_0000_0001, 0.8f);

        Assert.Equal(SoundState.Play, music.SoundState);
        // The effect's clip is not loaded yet, but a handler holds its source from the request on,
        // so the music has to take a different one.
        Assert.NotSame(other!.AudioSource, music.AudioSource);
        Assert.Equal((0.8f, true), (music.AudioSource!.Volume, music.AudioSource.Loop));
        Assert.DoesNotContain(music.AudioSource, Sound.AudioSourcePoolStack);
        host.AssertNoErrors();
    }

    [Fact]
    public void AHandlerWhoseSoundEndedNeverStopsTheSoundNowOnItsOldSource()
    {
        using var host = Started();
        Preload(host, Se);
        var ended = Player.PlaySE(SoundType.SE_0000_0001, 1f, false)!;
        var oldSource = ended.AudioSource!;
        host.Step(5);
        // This sound loops so that it is surely still playing when the old handler is stopped.
        var now = Player.PlaySE(SoundType.SE_0000_0001, 1f, true)!;
        // The rest of the test depends on the source being reused; with another source, the stale
        // Stop would prove nothing.
        Assert.Same(oldSource, now.AudioSource);

        ended.Stop(0f);

        Assert.Equal(SoundState.Ready, ended.SoundState);
        Assert.True(now.AudioSource!.IsPlaying);
        Assert.Contains(now.AudioSource, Sound.AudioSourceOccupiedList);
        host.AssertNoErrors();
    }

    [Fact]
    public void MuteReachesPlayingAndFreeSourcesAndSoundsThatStartLater()
    {
        using var host = Started();
        Preload(host, "Sounds/BGM_0000_0001");
        var music = Player.PlayBGM(SoundType.BGM_0000_0001, 1f)!;
        // This clip is not loaded yet, so the sound starts only after muting and has to pick the
        // mute up then.
        var pending = Player.PlaySE(SoundType.SE_0000_0001, 1f, false)!;

        Sound.Gear<GMuteSound>()!.Mute(true);
        host.StepUntil(() => pending.SoundState == SoundState.Play, 10);

        Assert.True(Sound.Gear<GMuteSound>()!.IsMute);
        Assert.True(music.AudioSource!.Mute);
        Assert.True(pending.AudioSource!.Mute);
        // Free sources are muted as well, so a sound that takes one later starts silent.
        Assert.All(Sound.AudioSourcePoolStack, s => Assert.True(s.Mute));
        Sound.Gear<GMuteSound>()!.Mute(false);
        Assert.False(music.AudioSource.Mute);
        host.AssertNoErrors();
    }

    [Fact]
    public void UnloadReleasesACachedClipAndRefusesAnUnknownPath()
    {
        using var host = Started();
        Preload(host, Se);
        var unload = Sound.Gear<GUnloadSound>()!;

        unload.Unload(Se);

        Assert.Empty(Sound.RHandlerAudioClipDict);
        // The clip has to leave both caches, the sound module's own and that of the resource
        // module beneath it.
        Assert.False(V.Domain<Stashel>()!.RHandlerDict.ContainsKey(Se));
        Assert.Throws<KeyNotFoundException>(() => unload.Unload(Se));
    }

    /// <summary>
    /// The value is kind * 100000000 + group * 10000 + number. SE_0001_0002 is kind 1, group 1,
    /// number 2: 100000000 + 10000 + 2 = 100010002. Buttons have kind 0, so theirs is just the
    /// number.
    /// </summary>
    [Theory]
    [InlineData(SoundType.None, 0u)]
    [InlineData(SoundType.Button_0010, 10u)]
    [InlineData(SoundType.SE_0001_0002, 100010002u)]
    [InlineData(SoundType.BGM_0000_0001, 200000001u)]
    [InlineData(SoundType.Jingle_0000_0010, 300000010u)]
    public void SoundValuesCarryKindGroupAndNumber(SoundType type, uint value) => Assert.Equal(value, (uint)type);
}
