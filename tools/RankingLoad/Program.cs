using System.Diagnostics;
using Ranking;
using Ranking.Store;
using Ranking.Wire;
using RankingLoad;

// Load run of the ranking service on loopback: seeds users with times in every game straight into the store, then
// has concurrent clients register results and read the top ranks, first against the service (in this process or,
// given "separate", in its own), then against a trivial endpoint answering replies of the same sizes, under the same
// load. Usage: RankingLoad [users] [clients] [rounds] [separate]
var users = args.Length > 0 ? int.Parse(args[0]) : 100_000;
var clients = args.Length > 1 ? int.Parse(args[1]) : 50;
var rounds = args.Length > 2 ? int.Parse(args[2]) : 2_000;
var separate = args.Length > 3 && args[3] == "separate";
var folder = Directory.CreateTempSubdirectory("ranking-load-");
var databasePath = Path.Combine(folder.FullName, "ranking.db");
var month = MonthPeriod.Of(DateTimeOffset.UtcNow);

var seeding = Stopwatch.StartNew();
string[] ids;
await using (var store = new RankingStore(databasePath))
    ids = await store.Seed(users, SeedTime, month);
Console.WriteLine($"seeded {users} users x {(int)GameType.Max} games in {seeding.Elapsed.TotalSeconds:F1} s");

var before = Memory.Now();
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

var load = new LoadClients(ids, clients);
var (measured, replyBytes) = await load.RunAsync("service", baseAddress, rounds);
if (!separate)
{
    // Every ladder and the whole user directory are loaded by now.
    var held = Memory.Now() - before;
    Console.WriteLine($"service memory: {held.Heap / (1 << 20)} MiB managed, {held.Resident / (1 << 20)} MiB resident over {users} users: "
        + $"{held.Heap / users} B managed, {held.Resident / users} B resident per user");
}

await server.DisposeAsync();
await using (var trivial = await TrivialService.StartAsync(replyBytes.Register, replyBytes.Top))
{
    var (yardstick, _) = await load.RunAsync("trivial", trivial.BaseAddress, rounds);
    Console.WriteLine($"{clients} clients, {users} users{(separate ? ", service in its own process" : "")}; replies of {replyBytes.Register} and {replyBytes.Top} bytes");
    Console.WriteLine("service:  " + measured.Register.Summary());
    Console.WriteLine("trivial:  " + yardstick.Register.Summary());
    Console.WriteLine("service:  " + measured.Top.Summary());
    Console.WriteLine("trivial:  " + yardstick.Top.Summary());
    Console.WriteLine($"register against trivial: p50 {measured.Register.Quantile(0.5) / yardstick.Register.Quantile(0.5):F2}x, p99 {measured.Register.Quantile(0.99) / yardstick.Register.Quantile(0.99):F2}x");
}

folder.Delete(recursive: true);

// The same time for a user and game in both periods, spread over the range players reach.
static float SeedTime(int user, GameType game) => 5f + 55f * (float)((uint)HashCode.Combine(user, (int)game) / (double)uint.MaxValue);
