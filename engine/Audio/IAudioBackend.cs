namespace Engine.Audio;

/// <summary>
/// What a host implements to make sources heard. The engine keeps the state of every voice and tells the backend
/// when one starts and stops; once a frame, after the voices advanced, it hands over the playing ones so the backend
/// can follow their gain, pitch and pause. Voices of one clip may play at the same time.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Begins <see cref="AudioVoice.Clip"/> at <see cref="AudioVoice.TimeSamples"/>.</summary>
    void Start(AudioVoice voice);

    /// <summary>The voice ended, was stopped or replaced; it is not heard again.</summary>
    void Stop(AudioVoice voice);

    void Update(IReadOnlyList<AudioVoice> voices);
}
