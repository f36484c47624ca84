using Desktop.Audio;
using Desktop.Scenes;
using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace Desktop;

/// <summary>Opens the window and runs the engine's frames until it closes.</summary>
public static class Player
{
    public static void Run(PlayerOptions options, MouseScript? script)
    {
        // Automation keeps its stored preferences and ranking database out of the player's own.
        if (options.DataPath is { } data)
            Application.SetPersistentDataPath(data);
        PlayerPrefs.UseStore(new JsonFilePrefsStore(Path.Combine(Application.PersistentDataPath, "prefs.json")));
        var ranking = EmbeddedRanking.Start();
        try
        {
            using var backend = new RaylibBackend(options, script);
            using var audio = new RaylibAudioBackend();
            AudioBackend.Current = audio;
            FirstScene.Register(options.Experience);
            DevScenes.Register();
            var loop = new EngineLoop(backend, RaylibBackend.ClockSeconds);
            loop.Start(options.Scene ?? (options.Bench is null ? FirstScene.Name : BenchScene.Name));
            loop.Run();
        }
        finally
        {
            ranking?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
