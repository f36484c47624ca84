using Desktop.Audio;
using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace Desktop.Tests;

/// <summary>
/// The window library's audio behind the engine's sources. With a device every voice the engine keeps is a sound
/// playing; without one (as on a build machine) the sources still run, as state only.
/// </summary>
public sealed class AudioBackendTests
{
    [Fact]
    public void One_clip_plays_several_times_at_once_and_stopping_ends_every_sound()
    {
        using var backend = new RaylibAudioBackend();
        AudioSource? first = null, second = null;
        using var host = new TestHost(_ =>
        {
            first = new GameObject("First").AddComponent<AudioSource>();
            second = new GameObject("Second").AddComponent<AudioSource>();
        });
        AudioBackend.Current = backend;
        var clip = AudioClip.Create("tone", 44100, 1, 44100);
        first!.Clip = second!.Clip = clip;
        first.Loop = true;

        first.Play();
        second.Play();
        second.PlayOneShot(clip, 0.5f);
        host.Step(3);

        Assert.Equal(3, AudioBackend.Voices.Count);
        Assert.Equal(backend.Ready ? 3 : 0, backend.PlayingCount);

        first.Pause();
        host.Step();
        first.UnPause();
        first.Stop();
        second.Stop();
        host.Step();

        Assert.Empty(AudioBackend.Voices);
        Assert.Equal(0, backend.PlayingCount);
        host.AssertNoErrors();
    }
}
