/*
 * Checks that a database belongs to one ranking service at a time, that the owner can be found
 * through a port file beside the database, and that both are given up when it stops. The inherited
 * Service is the first owner, and the tests start rivals or successors on its path, in this
 * process or as a program. One test covers a taken port, with a database of its own.
 */
using System.Net;
using System.Net.Sockets;

namespace Ranking.Tests;

public sealed class DatabaseOwnerTests : ServiceTest
{
    [Fact]
    public async Task ASecondServiceOnTheDatabaseRefusesToStartAndTheFirstIsFoundThroughItsPortFile()
    {
        var userId = await Service.NewUserAsync("First");

        var refused = await Assert.ThrowsAsync<DatabaseInUseException>(() =>
            RankingServer.StartAsync(LiveService.Defaults with { DatabasePath = Service.DatabasePath }));

        Assert.Contains(Service.DatabasePath, refused.Message);
        // The refused start must leave the owner unharmed, so the first service still has to
        // answer for its user.
        Assert.Equal("First", (await Service.LoginAsync(userId)).Name);
        Assert.Equal(Service.BaseAddress, await RankingServer.FindRunningAsync(Service.DatabasePath, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task OnceTheOwnerStopsItsPortFileIsGoneAndAnotherServiceCanOwnTheDatabase()
    {
        var userId = await Service.NewUserAsync("Handed over");
        // StopAsync ends the server but leaves the folder, which only DisposeAsync deletes, so the
        // next server finds the same database.
        await Service.StopAsync();

        Assert.False(File.Exists(Service.DatabasePath + ".port"));
        Assert.Null(await RankingServer.FindRunningAsync(Service.DatabasePath, TimeSpan.Zero));
        await using var next = await RankingServer.StartAsync(LiveService.Defaults with { DatabasePath = Service.DatabasePath });
        Assert.Equal(next.BaseAddress, await RankingServer.FindRunningAsync(Service.DatabasePath, TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task ATakenPortFallsBackToAFreeOneOnlyWhenAskedTo()
    {
        var taken = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, and the listener holds it until the finally
        // block, so it stays taken for both starts.
        taken.Start();
        try
        {
            var port = ((IPEndPoint)taken.LocalEndpoint).Port;
            // A separate database, so that the first start can fail only over the port and not
            // because Service owns the file.
            var options = LiveService.Defaults with { Url = $"http://127.0.0.1:{port}", DatabasePath = Path.Combine(Service.Folder, "other.db") };

            var refused = await Assert.ThrowsAsync<RankingStartException>(() => RankingServer.StartAsync(options));
            // Uses the same database path as the refused start, so it also shows that the failed
            // attempt did not keep the database.
            await using var server = await RankingServer.StartAsync(options with { FallBackToFreePort = true });

            Assert.Contains("address already in use", refused.Message);
            Assert.NotEqual(port, server.BaseAddress.Port);
            using var http = new HttpClient { BaseAddress = server.BaseAddress };
            using var reply = await http.PostAsync("ranking/top/", new StringContent("""{"command":0,"error":0,"records":[]}"""));
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        }
        finally
        {
            taken.Stop();
        }
    }

    [Fact]
    public async Task TheServiceProgramOnADatabaseInUseSaysSoInOneLine()
    {
        // Port 0 rules out a clash of ports, and the owner lives in the test process, so this
        // shows that ownership holds between processes.
        var (exitCode, _, errors) = await ServiceProcess.RunAsync("--urls", "http://127.0.0.1:0", "--db", Service.DatabasePath);

        Assert.Equal(1, exitCode);
        // Comparing the whole error output, less its final line break, means that any further line
        // fails the test.
        Assert.Equal($"The ranking database {Service.DatabasePath} is in use by another ranking service.", errors.TrimEnd());
    }
}
