/*
 * Removes the database file under a running service, or puts an empty one in its place, while four
 * writers keep creating players. The service must notice, refuse writes with 503 and error 5, and
 * go on answering reads from what it holds. The calls that return status and error code come from
 * WriteFailureTests.
 */
using System.Net;

namespace Ranking.Tests;

public sealed class VanishedDatabaseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ADatabaseDeletedOrReplacedUnderLoadIsNoticedAndWritesAreThenRefused(bool replaced)
    {
        await using var service = await LiveService.StartAsync();
        var userId = await service.NewUserAsync("Busy");
        using var stop = new CancellationTokenSource();
        // Every new player is a write.
        var load = Task.WhenAll(Enumerable.Range(0, 4).Select(async writer =>
        {
            while (!stop.IsCancellationRequested)
            {
                await NewPlayerAsync(service);
            }
        }));

        File.Delete(service.DatabasePath);
        File.Delete(service.DatabasePath + "-wal");
        if (replaced)
        {
            File.WriteAllBytes(service.DatabasePath, []);
        }

        // Noticed within a few seconds; until then writes still go to the file the service holds.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        // The probe is itself a write, so it meets the refusal as soon as it begins.
        while ((await NewPlayerAsync(service)).Item1 != HttpStatusCode.ServiceUnavailable)
        {
            Assert.True(DateTime.UtcNow < deadline, "The missing database was not noticed.");
            await Task.Delay(50);
        }

        await stop.CancelAsync();
        // Awaiting the writers brings out any exception they met.
        await load;
        Assert.Equal((HttpStatusCode.ServiceUnavailable, 5), await WriteFailureTests.RegisterRawAsync(service, userId, 0.5f));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, 5), await NewPlayerAsync(service));
        // Logging in with a known id and reading the top list need no write.
        Assert.Equal("Busy", (await service.LoginAsync(userId)).Name);
        Assert.NotEmpty(await service.TopAsync());
    }

    /// <summary>
    /// An empty id asks for a new user, which has to be stored.
    /// </summary>
    private static Task<(HttpStatusCode, int)> NewPlayerAsync(LiveService service) =>
        WriteFailureTests.CallAsync(service, "/user/login/", new { command = 0, error = 0, userId = "" });
}
