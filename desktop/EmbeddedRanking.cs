using Engine;
using Game.Online;
using Ranking;

namespace Desktop;

/// <summary>
/// The ranking service the player runs beside the game, so results rank on this machine. When another
/// player already owns the database (two players on one data directory) this one uses that player's
/// service; when there is no service to be had, the game runs without ranking.
/// </summary>
static class EmbeddedRanking
{
    // Long enough for a player started at the same moment to open its database and listen.
    static readonly TimeSpan OwnerWait = TimeSpan.FromSeconds(5);

    // Nothing ever listens on port 0, so every call ends at once as no data.
    const string Nowhere = "http://127.0.0.1:0";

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

    /// <summary>The service this player runs, or none when it uses another's or runs without.</summary>
    public static RankingServer? Start()
    {
        var database = Path.Combine(Application.PersistentDataPath, "ranking.db");
        try
        {
            var server = RankingServer.StartAsync(new RankingServerOptions
            {
                Url = VriskDef.URL,
                FallBackToFreePort = true,
                DatabasePath = database,
            }).GetAwaiter().GetResult();
            VriskDef.URL = server.BaseAddress.ToString();
            return server;
        }
        catch (DatabaseInUseException inUse)
        {
            if (RankingServer.FindRunningAsync(database, OwnerWait).GetAwaiter().GetResult() is { } running)
            {
                VriskDef.URL = running.ToString();
                Console.Error.WriteLine($"Ranking: {database} belongs to another player; this one uses its service at {running}.");
            }
            else
                RunWithout(inUse.Message);
        }
        catch (RankingStartException failed)
        {
            RunWithout(failed.Message);
        }
        return null;
    }

    static void RunWithout(string reason)
    {
        VriskDef.URL = Nowhere;
        ErrorChannel.Report($"Ranking is off for this run: {reason}");
    }
}
