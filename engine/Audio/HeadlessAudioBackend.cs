namespace Engine.Audio;

/// <summary>Plays nothing: without a host backend the sources keep their state only.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    public static readonly HeadlessAudioBackend Instance = new();

    HeadlessAudioBackend()
    {
    }

    public void Start(AudioVoice voice)
    {
    }

    public void Stop(AudioVoice voice)
    {
    }

    public void Update(IReadOnlyList<AudioVoice> voices)
    {
    }
}
