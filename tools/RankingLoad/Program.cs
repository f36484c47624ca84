using System.Diagnostics;
using System.Net;
using System.Text;
using Ranking;
using Ranking.Store;
using Ranking.Wire;
using RankingLoad;

// Load run of the ranking service on loopback: seeds users with times in every game, then has
// concurrent clients register results and read the top ranks, with the service in this process or, given
// "separate", in its own. Usage: RankingLoad [users] [clients] [rounds] [separate]
var users = args.Length > 0 ? int.Parse(args[0]) : 100_000;
var clients = args.Length > 1 ? int.Parse(args[1]) : 50;
var rounds = args.Length > 2 ? int.Parse(args[2]) : 2_000;
var separate = args.Length > 3 && args[3] == "separate";
var folder = Directory.CreateTempSubdirectory("ranking-load-");
var databasePath = Path.Combine(folder.FullName, "ranking.db");
var month = MonthPeriod.Of(DateTimeOffset.UtcNow);

var seeding = Stopwatch.StartNew();
var ids = new string[users];
await using (var store = new RankingStore(databasePath))
{
    // Seeded concurrently, so that the writes share commits as they do under load.
    await Parallel.ForAsync(0, users, new ParallelOptions { MaxDegreeOfParallelism = clients }, async (i, _) =>
    {
        var random = new Random(i);
        ids[i] = (await store.Login("", () => true))!.Value.UserId;
        for (var game = GameType.Arrows; game < GameType.Max; game++)
        {
            await store.Register(ids[i], game, 5 + (float)random.NextDouble() * 55, month);
        }
    });
}

Console.WriteLine($"seeded {users} users x {(int)GameType.Max} games in {seeding.Elapsed.TotalSeconds:F1} s");

IAsyncDisposable server;
Uri baseAddress;
if (separate)
{
    var service = await SeparateService.StartAsync(databasePath);
    (server, baseAddress) = (service, service.BaseAddress);
}
else
{
    var service = await RankingServer.StartAsync(new RankingServerOptions { DatabasePath = databasePath });
    (server, baseAddress) = (service, service.BaseAddress);
}

using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = baseAddress };
var register = new LatencyLog("register");
var top = new LatencyLog("top");

// Replies are read into one buffer per client: copying each top reply into a new array would make
// the load run's own garbage collections, which stop the server in the same process, part of the figures.
async Task PostAsync(string path, string body, byte[] buffer, LatencyLog? log)
{
    var started = Stopwatch.GetTimestamp();
    using var content = new StringContent(body, Encoding.UTF8, "application/json");
    using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = content };
    using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
    await using (var reply = await response.Content.ReadAsStreamAsync())
    {
        while (await reply.ReadAsync(buffer) > 0)
        {
        }
    }

    if (response.StatusCode != HttpStatusCode.OK)
    {
        throw new InvalidOperationException($"{path} answered {response.StatusCode}");
    }

    log?.Add(Stopwatch.GetTimestamp() - started);
}

async Task ClientAsync(int client, int count, bool measured)
{
    var random = new Random(1000 + client);
    var buffer = new byte[16 * 1024];
    for (var round = 0; round < count; round++)
    {
        var userId = ids[random.Next(ids.Length)];
        var game = random.Next(1, (int)GameType.Max + 1);
        var score = (5 + random.NextDouble() * 55).ToString("F3", System.Globalization.CultureInfo.InvariantCulture);
        string Record(int term) => $$"""{"gameType":{{game}},"termType":{{term}},"score":{{score}},"rank":0,"numParticipants":0,"isBest":false}""";
        var body = $$"""{"command":0,"error":0,"userId":"{{userId}}","records":[{{Record(1)}},{{Record(2)}}]}""";
        await PostAsync("/ranking/register/", body, buffer, measured ? register : null);
        await PostAsync("/ranking/top/", """{"command":0,"error":0,"records":[]}""", buffer, measured ? top : null);
    }
}

await Task.WhenAll(Enumerable.Range(0, clients).Select(client => ClientAsync(client, rounds / 10, measured: false)));
var wall = Stopwatch.StartNew();
await Task.WhenAll(Enumerable.Range(0, clients).Select(client => ClientAsync(client, rounds, measured: true)));
wall.Stop();

Console.WriteLine($"{clients} clients{(separate ? ", service in its own process" : "")}, {register.Count + top.Count} requests in {wall.Elapsed.TotalSeconds:F1} s: {(register.Count + top.Count) / wall.Elapsed.TotalSeconds:F0} requests/s");
Console.WriteLine(register.Summary(wall.Elapsed));
Console.WriteLine(top.Summary(wall.Elapsed));
await server.DisposeAsync();
folder.Delete(recursive: true);
