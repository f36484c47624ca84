using Ranking.Store;

namespace Ranking.Tests;

public sealed class WriteLogTests : ServiceTest
{
    private const long Bound = 64L * 1024 * 1024;

    [Fact]
    public async Task UnderSteadyWritesTheLogStaysBoundedAndEveryWriteSurvivesARestart()
    {
        var log = Service.DatabasePath + "-wal";
        var largest = 0L;
        using var sampling = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!sampling.IsCancellationRequested)
            {
                largest = Math.Max(largest, File.Exists(log) ? new FileInfo(log).Length : 0);
                await Task.Delay(20);
            }
        });

        // Eight writers, each a stream of new players who all improve their times: every call writes.
        var players = await Task.WhenAll(Enumerable.Range(0, 8).Select(async writer =>
        {
            var ids = new List<string>();
            for (var player = 0; player < 150; player++)
            {
                var (userId, _) = await Service.LoginAsync();
                ids.Add(userId);
                for (var round = 0; round < 20; round++)
                {
                    await Service.RegisterAsync(userId, 1 + (round % 5), 3000f - round);
                }
            }

            return ids;
        }));
        await sampling.CancelAsync();
        await sampler;

        // Past the length that starts a checkpoint, so the log was copied back while the writes went on.
        Assert.InRange(largest, BatchedWriter.CheckpointAt, Bound);
        await Service.RestartAsync();
        foreach (var userId in players.SelectMany(ids => ids))
        {
            // Game 5's last and best time came in round 19.
            Assert.Equal(2981f, LiveService.RecordOf(await Service.GetRecordsAsync(userId), 5, 1)["score"]!.GetValue<float>());
        }
    }
}
