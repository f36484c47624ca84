using Engine.Audio;

namespace Engine;

/// <summary>Where sound is heard. The master volume and pause are the listener's, shared by every source.</summary>
public sealed class AudioListener : Behaviour
{
    static float volume = 1f;

    static AudioListener() => World.AddResetHook(() =>
    {
        volume = 1f;
        Pause = false;
    });

    /// <summary>0..1, times every source's volume.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = Mathf.Clamp01(value);
    }

    /// <summary>While set, no voice advances and the backend holds every voice (see <see cref="AudioVoice.Paused"/>).</summary>
    public static bool Pause { get; set; }
}
