namespace Game;

/// <summary>A piece of music started by <see cref="GameSound.PlayBGM"/>.</summary>
public sealed class GameMusic(string soundId)
{
    public string SoundId { get; } = soundId;

    public void Stop(float fadeTime) => GameSound.Stopped(SoundId, fadeTime);
}
