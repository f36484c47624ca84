using System.Diagnostics;
using System.Net;
using System.Runtime;
using System.Text;
using Ranking.Wire;

namespace RankingLoad;

/// <summary>Concurrent clients, each registering a result for a random seeded user and then reading the top ranks, round after round.</summary>
internal sealed class LoadClients(string[] ids, int clients)
{
    /// <summary>The JIT has settled once this many warm-up batches in a row compiled no more than <see cref="SettledCompiles"/> methods each.</summary>
    private const int SettledBatches = 3;

    private const int SettledCompiles = 2;

    private const int MaxWarmUps = 100;

    /// <summary>
    /// Warm-up batches of a tenth of the rounds until the JIT has settled, then the measured rounds; the latencies and the
    /// sizes of the last replies. Tells how long the warm-up took and what the collector did while measured.
    /// </summary>
    public async Task<((LatencyLog Register, LatencyLog Top) Logs, (int Register, int Top) ReplyBytes)> RunAsync(string name, Uri baseAddress, int rounds)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = baseAddress };
        var register = new LatencyLog("register");
        var top = new LatencyLog("top");
        int registerBytes = 0, topBytes = 0;

        // Replies are read into one buffer per client: copying each top reply into a new array would make
        // the load run's own garbage collections, which stop the server in the same process, part of the figures.
        async Task<int> PostAsync(string path, string body, byte[] buffer, LatencyLog? log)
        {
            var started = Stopwatch.GetTimestamp();
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = content };
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            var length = 0;
            await using (var reply = await response.Content.ReadAsStreamAsync())
            {
                for (int read; (read = await reply.ReadAsync(buffer)) > 0;)
                    length += read;
            }

            if (response.StatusCode != HttpStatusCode.OK)
                throw new InvalidOperationException($"{path} answered {response.StatusCode}");
            log?.Add(Stopwatch.GetTimestamp() - started);
            return length;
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
                registerBytes = await PostAsync("/ranking/register/", body, buffer, measured ? register : null);
                topBytes = await PostAsync("/ranking/top/", """{"command":0,"error":0,"records":[]}""", buffer, measured ? top : null);
            }
        }

        Task AllClientsAsync(int count, bool measured) => Task.WhenAll(Enumerable.Range(0, clients).Select(client => ClientAsync(client, count, measured)));

        // Until the JIT has settled, calls run code on its way to being optimised, the HTTP code that both endpoints share
        // included: measured before that, the endpoint measured first pays for it. Only this process's JIT is seen, so a
        // service in its own process is warmed for as long as the clients take.
        var warmUp = 0;
        for (int quiet = 0; quiet < SettledBatches && warmUp < MaxWarmUps; warmUp++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            await AllClientsAsync(rounds / 10, measured: false);
            quiet = JitInfo.GetCompiledMethodCount() - compiled <= SettledCompiles ? quiet + 1 : 0;
        }

        var collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        var allocated = GC.GetTotalAllocatedBytes();
        var wall = Stopwatch.StartNew();
        await AllClientsAsync(rounds, measured: true);
        register.Wall = top.Wall = wall.Elapsed;
        Console.WriteLine($"{name}: warmed up with {warmUp * (rounds / 10) * clients} rounds; while measured {GC.CollectionCount(0) - collections} collections "
            + $"pausing {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:F0} ms, {(GC.GetTotalAllocatedBytes() - allocated) / ((long)rounds * clients)} B allocated per round");
        return ((register, top), (registerBytes, topBytes));
    }
}
