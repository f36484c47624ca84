using Engine;

namespace Desktop;

/// <summary>Opens the window and runs the engine's frames until it closes.</summary>
public static class Player
{
    public static void Run(PlayerOptions options, MouseScript? script)
    {
        PlayerPrefs.UseStore(new JsonFilePrefsStore(Path.Combine(Application.PersistentDataPath, "prefs.json")));
        using var backend = new RaylibBackend(options, script);
        RunFrames(backend);
    }

    static void RunFrames(RaylibBackend backend)
    {
        while (!backend.CloseRequested)
        {
            backend.Poll();
            Input.BeginFrame();
            Application.TakeFocusChange(out _);
            backend.Render();
        }
    }
}
