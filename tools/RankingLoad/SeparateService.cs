using System.Diagnostics;

namespace RankingLoad;

/// <summary>
/// The service run alone in its own process, as it is deployed, so the clients' garbage collections
/// and threads are not the server's.
/// </summary>
internal sealed class SeparateService : IAsyncDisposable
{
    private readonly Process process;

    private SeparateService(Process process, Uri baseAddress)
    {
        this.process = process;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    public static async Task<SeparateService> StartAsync(string databasePath)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Ranking.dll"), "--urls", "http://127.0.0.1:0", "--db", databasePath])
        {
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("the service did not start");
        // The service's first line names the address it bound: "Ranking service on http://127.0.0.1:PORT/ with PATH".
        var words = (await process.StandardOutput.ReadLineAsync())?.Split(' ');
        if (words is not [_, _, "on", var address, ..])
        {
            process.Kill();
            throw new InvalidOperationException("the service did not say where it listens");
        }

        return new SeparateService(process, new Uri(address));
    }

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }
}
