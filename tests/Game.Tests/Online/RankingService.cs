using Ranking;

namespace Game.Tests.Online;

/// <summary>The real ranking service on 127.0.0.1 at a free port, over a database of its own that goes with it.</summary>
sealed class RankingService : IAsyncDisposable
{
    const string DatabaseName = "ranking.db";

    readonly string folder;
    bool running = true;

    RankingService(RankingServer server, string folder, ManualClock clock)
    {
        Server = server;
        this.folder = folder;
        Clock = clock;
    }

    public RankingServer Server { get; }

    public ManualClock Clock { get; }

    public string Url => Server.BaseAddress.ToString().TrimEnd('/');

    public string DatabasePath => Path.Combine(folder, DatabaseName);

    public static async Task<RankingService> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("ranking-").FullName;
        var clock = new ManualClock(new DateTimeOffset(2025, 1, 31, 23, 0, 0, TimeSpan.Zero));
        var server = await RankingServer.StartAsync(new RankingServerOptions
        {
            DatabasePath = Path.Combine(folder, DatabaseName),
            TimeProvider = clock,
        });
        return new RankingService(server, folder, clock);
    }

    /// <summary>Stops the service and lets go of its database, which the service holds alone while it runs.</summary>
    public async Task StopAsync()
    {
        if (running)
        {
            running = false;
            await Server.DisposeAsync();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(folder, recursive: true);
    }
}
