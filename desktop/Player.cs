using Desktop.Ads;
using Desktop.Audio;
using Desktop.Native;
using Desktop.Scenes;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Game.Online;
using Varnholt.Analytics.Sdk;
using Varnholt.Outra.Screenshot;
using Varnholt.Outra.SocialHub;
using Varnholt.Services.Ads.Sdk;

namespace Desktop;

/// <summary>Opens the window and runs the engine's frames until it closes.</summary>
public static class Player
{
    public const string Silent = "no audio device: running silent";

    // Longer than a web request's own time-out, so a fixed-step frame sees the reply or its time-out; a start or a
    // call that hangs still cannot hold the player for good.
    static readonly TimeSpan FixedStepWorkWait = TimeSpan.FromSeconds(30);

    public static void Run(PlayerOptions options, MouseScript? script)
    {
        // Automation keeps its stored preferences and ranking database out of the player's own.
        if (options.DataPath is { } data)
            Application.SetPersistentDataPath(data);
        using var errors = new ErrorLog(Console.Error, Path.Combine(Application.PersistentDataPath, "logs"));
        errors.Listen();
        PlayerPrefs.UseStore(new JsonFilePrefsStore(Path.Combine(Application.PersistentDataPath, "prefs.json")));
        AdsSdk.Current = new SimulatedAdNetwork();
        AnalyticsSdk.Current = new JsonLinesAnalyticsSdk(Path.Combine(Application.PersistentDataPath, "analytics"), RealtimeClock.Instance);
        var activity = new DesktopShareActivity(Application.PersistentDataPath);
        TextureWriter.Obj = new DesktopGallery(Application.PersistentDataPath);
        TextureWriter.Context = activity;
        AndroidNativeShareDriver.CurrentActivity = activity;
        // The window opens while the service starts; the game's first online call waits for it.
        var ranking = EmbeddedRanking.StartInBackground();
        VriskCall.ServiceStarting = ranking;
        try
        {
            using var backend = new RaylibBackend(options, script);
            using var audio = new RaylibAudioBackend();
            if (!audio.Ready)
                Console.Error.WriteLine(Silent);
            AudioBackend.Current = audio;
            FirstScene.Register(options.Experience);
            DevScenes.Register();
            var loop = new EngineLoop(backend, backend.ClockSeconds) { WorkWait = options.FixedStep ? FixedStepWorkWait : TimeSpan.Zero };
            loop.Start(options.Scene ?? (options.Bench is null || options.Experience is not null ? FirstScene.Name : BenchScene.Name));
            // On its own clock the game would count frames while the service starts; its first call finds it up instead.
            if (options.FixedStep)
                ranking.Wait(FixedStepWorkWait);
            loop.Run();
        }
        finally
        {
            EmbeddedRanking.Stop(ranking);
        }
    }
}
