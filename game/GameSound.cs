namespace Game;

/// <summary>
/// The games' sounds, named by their asset under "Sounds/". Until the sound module is part of the
/// build, a play is only written to <see cref="Played"/>; nothing is heard.
/// </summary>
public static class GameSound
{
    static readonly List<string> played = [];

    static GameSound() => Engine.World.AddResetHook(played.Clear);

    /// <summary>Every play and stop so far: "se ID", "bgm ID" and "stop ID FADE".</summary>
    public static IReadOnlyList<string> Played => played;

    public static void PlaySE(string soundId) => played.Add($"se {soundId}");

    public static GameMusic PlayBGM(string soundId)
    {
        played.Add($"bgm {soundId}");
        return new GameMusic(soundId);
    }

    internal static void Stopped(string soundId, float fadeTime) => played.Add($"stop {soundId} {fadeTime}");
}
