namespace Ranking.Tests;

public sealed class WriteLogTests : ServiceTest
{
    private const long Bound = 64L * 1024 * 1024;

    [Fact]
    public async Task UnderSteadyWritesTheLogStaysBounded()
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
        await Task.WhenAll(Enumerable.Range(0, 8).Select(async writer =>
        {
            for (var player = 0; player < 150; player++)
            {
                var (userId, _) = await Service.LoginAsync();
                for (var round = 0; round < 20; round++)
                {
                    await Service.RegisterAsync(userId, 1 + (round % 5), 3000f - round);
                }
            }
        }));
        await sampling.CancelAsync();
        await sampler;

        Assert.InRange(largest, 1, Bound);
    }
}
