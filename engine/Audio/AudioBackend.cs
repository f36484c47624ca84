namespace Engine.Audio;

/// <summary>
/// The backend that plays sources, and the voices now playing. At the start of every frame, right after the clocks,
/// each voice that is not paused advances by the frame's unscaled seconds; then the backend sees them.
/// A world reset forgets the voices and goes back to the headless backend.
/// </summary>
public static class AudioBackend
{
    static readonly List<AudioVoice> voices = [];
    static IAudioBackend current = HeadlessAudioBackend.Instance;

    static AudioBackend()
    {
        World.AddFrameBeginHook(Advance);
        World.AddResetHook(() =>
        {
            voices.Clear();
            current = HeadlessAudioBackend.Instance;
        });
    }

    /// <summary>Null sets the headless backend.</summary>
    public static IAudioBackend Current
    {
        get => current;
        set => current = value ?? HeadlessAudioBackend.Instance;
    }

    public static IReadOnlyList<AudioVoice> Voices => voices;

    internal static void Add(AudioVoice voice)
    {
        voices.Add(voice);
        current.Start(voice);
    }

    internal static void Remove(AudioVoice voice)
    {
        if (voices.Remove(voice))
            current.Stop(voice);
    }

    static void Advance()
    {
        var seconds = Time.UnscaledDeltaTime;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.Paused && !voice.Advance(seconds))
                voice.Source.VoiceEnded(voice);
        }
        current.Update(voices);
    }
}
