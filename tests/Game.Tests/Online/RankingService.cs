using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Ranking;

namespace Game.Tests.Online;

/// <summary>The real ranking service on 127.0.0.1 at a free port, over a database of its own that goes with it.</summary>
sealed class RankingService : IAsyncDisposable
{
    const string DatabaseName = "ranking.db";

    readonly string folder;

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

    /// <summary>How the service keys a user: the digest of the secret id.</summary>
    public static string UserDigest(string userId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(userId)));

    /// <summary>Every stored time with its user's <see cref="UserDigest"/>, the all-time rows (period 0) first.</summary>
    public List<(string User, long Game, long Period, double Time)> StoredTimes()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = DatabasePath,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT u.secret_digest, t.game, t.period, t.time FROM times t JOIN users u ON u.id = t.user_id ORDER BY t.period";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, long, long, double)>();
        while (reader.Read())
            rows.Add((Convert.ToHexString((byte[])reader[0]), reader.GetInt64(1), reader.GetInt64(2), reader.GetDouble(3)));
        return rows;
    }

    /// <summary>The service holds exactly the all-time and this month's row of the user's result in the game.</summary>
    public void AssertRegistered(Game.Online.GameType game, string userId, float result)
    {
        var stored = StoredTimes();
        Assert.Equal([0L], stored.Take(1).Select(row => row.Period));
        Assert.Equal([(long)game, (long)game], stored.Select(row => row.Game));
        Assert.All(stored, row => Assert.Equal((UserDigest(userId), result), (row.User, (float)row.Time)));
    }

    /// <param name="newAccountsPerMinute">For tests that bring more players than the service lets one address make at once.</param>
    public static async Task<RankingService> StartAsync(int newAccountsPerMinute = RankingServerOptions.DefaultNewAccountsPerMinute)
    {
        var folder = Directory.CreateTempSubdirectory("ranking-").FullName;
        var clock = new ManualClock(new DateTimeOffset(2025, 1, 31, 23, 0, 0, TimeSpan.Zero));
        var server = await RankingServer.StartAsync(new RankingServerOptions
        {
            DatabasePath = Path.Combine(folder, DatabaseName),
            TimeProvider = clock,
            NewAccountsPerMinute = newAccountsPerMinute,
        });
        return new RankingService(server, folder, clock);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
