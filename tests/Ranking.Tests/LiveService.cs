using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ranking.Tests;

/// <summary>A ranking server on an ephemeral loopback port with a database of its own, and a client for it.</summary>
internal sealed class LiveService : IAsyncDisposable
{
    private readonly string folder;
    private readonly RankingServerOptions options;
    private RankingServer server;
    private bool running = true;

    private LiveService(string folder, RankingServerOptions options, RankingServer server, ManualClock clock)
    {
        this.folder = folder;
        this.options = options;
        this.server = server;
        Clock = clock;
        Http = new HttpClient { BaseAddress = server.BaseAddress };
    }

    public ManualClock Clock { get; }

    public HttpClient Http { get; private set; }

    public string Folder => folder;

    public string DatabasePath => Path.Combine(folder, "ranking.db");

    public Uri BaseAddress => server.BaseAddress;

    /// <summary>New accounts unlimited: most tests make many users from the one loopback address.</summary>
    public static RankingServerOptions Defaults { get; } = new() { NewAccountsPerMinute = 1_000_000 };

    /// <summary>
    /// With <paramref name="options"/> (else <see cref="Defaults"/>) but a database of its own, which
    /// <paramref name="prepare"/> may put in place first, and a manual clock.
    /// </summary>
    public static async Task<LiveService> StartAsync(RankingServerOptions? options = null, Func<string, Task>? prepare = null)
    {
        var folder = Directory.CreateTempSubdirectory("ranking-tests-").FullName;
        var clock = new ManualClock(new DateTimeOffset(2025, 1, 15, 12, 0, 0, TimeSpan.Zero));
        var used = (options ?? Defaults) with
        {
            DatabasePath = Path.Combine(folder, "ranking.db"),
            TimeProvider = clock,
        };
        if (prepare is not null)
        {
            await prepare(used.DatabasePath);
        }

        return new LiveService(folder, used, await RankingServer.StartAsync(used), clock);
    }

    /// <summary>Stops the server and starts a new one on the same database, as after a reboot.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        server = await RankingServer.StartAsync(options);
        running = true;
        Http = new HttpClient { BaseAddress = server.BaseAddress };
    }

    /// <summary>Stops the server, leaving its database for another; <see cref="RestartAsync"/> brings it back.</summary>
    public async Task StopAsync()
    {
        Http.Dispose();
        if (running)
        {
            running = false;
            await server.DisposeAsync();
        }
    }

    public async Task<(HttpStatusCode Status, string Body)> PostRawAsync(string path, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = await Http.PostAsync(path, content);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Posts and expects a success; the reply as a JSON object.</summary>
    public async Task<JsonObject> PostAsync(string path, object body)
    {
        var (status, reply) = await PostRawAsync(path, JsonSerializer.Serialize(body));
        Assert.True(status == HttpStatusCode.OK, $"{path} answered {status}: {reply}");
        return JsonNode.Parse(reply)!.AsObject();
    }

    public async Task<(string UserId, string Name)> LoginAsync(string userId = "")
    {
        var reply = await PostAsync("/user/login/", new { command = 0, error = 0, userId });
        return ((string)reply["userId"]!, (string)reply["name"]!);
    }

    public async Task<string> NewUserAsync(string name)
    {
        var (userId, _) = await LoginAsync();
        await PostAsync("/user/rename/", new { command = 0, error = 0, userId, name });
        return userId;
    }

    /// <summary>Registers as the game does; the reply's records.</summary>
    public async Task<JsonArray> RegisterAsync(string userId, int gameCode, float score)
    {
        var reply = await PostAsync("/ranking/register/", new
        {
            command = 0,
            error = 0,
            userId,
            records = new[] { 1, 2 }.Select(termType => new
            {
                gameType = gameCode, termType, score, rank = 0, numParticipants = 0, isBest = false,
            }),
        });
        return reply["records"]!.AsArray();
    }

    public async Task<JsonArray> GetRecordsAsync(string userId) =>
        (await PostAsync("/ranking/get/", new { command = 0, error = 0, userId }))["records"]!.AsArray();

    public async Task<JsonArray> TopAsync() =>
        (await PostAsync("/ranking/top/", new { command = 0, error = 0, records = Array.Empty<object>() }))["ranks"]!.AsArray();

    public static JsonObject RecordOf(JsonArray records, int gameCode, int termCode) =>
        records.Select(record => record!.AsObject())
            .Single(record => (int)record["gameType"]! == gameCode && (int)record["termType"]! == termCode);

    public static JsonArray RowsOf(JsonArray ranks, int gameCode, int termCode) =>
        RecordOf(ranks, gameCode, termCode)["rankRecords"]!.AsArray();

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(folder, recursive: true);
    }
}
