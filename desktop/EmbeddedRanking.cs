using Engine;
using Game.Online;
using Ranking;

namespace Desktop;

/// <summary>The ranking service the player runs beside the game, so results rank on this machine.</summary>
static class EmbeddedRanking
{
    /// <summary>Starts the service off the main thread, so the window need not wait; a failed start is reported and leaves none.</summary>
    public static Task<RankingServer?> StartInBackground() => Task.Run<RankingServer?>(() =>
    {
        try
        {
            return Start();
        }
        catch (Exception ex)
        {
            ErrorChannel.Report(ex, "Ranking service");
            return null;
        }
    });

    /// <summary>Waits for the start if it is still under way, then stops the service.</summary>
    public static void Stop(Task<RankingServer?> starting)
    {
        if (starting.GetAwaiter().GetResult() is { } server)
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    public static RankingServer Start()
    {
        RankingServer server;
        try
        {
            server = StartAt(VriskDef.URL);
        }
        catch (IOException)
        {
            // Another player holds the usual port: take a free one and point the client at it.
            server = StartAt("http://127.0.0.1:0");
        }
        VriskDef.URL = server.BaseAddress.ToString();
        return server;
    }

    static RankingServer StartAt(string url) => RankingServer.StartAsync(new RankingServerOptions
    {
        Url = url,
        DatabasePath = Path.Combine(Application.PersistentDataPath, "ranking.db"),
    }).GetAwaiter().GetResult();
}
