using System.Diagnostics;
using System.Text;

namespace Ranking.Tests;

/// <summary>
/// The service's own program in a child process, on a database in a folder of its own that goes with
/// it, started through a shell so that limits can be set for it first.
/// </summary>
internal sealed class ServiceProcess : IAsyncDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly string folder;
    private readonly StringBuilder errors = new();

    private ServiceProcess(Process process, string folder, Uri baseAddress)
    {
        this.process = process;
        this.folder = folder;
        BaseAddress = baseAddress;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.BeginErrorReadLine();
    }

    public Uri BaseAddress { get; }

    public string DatabasePath => Path.Combine(folder, "ranking.db");

    public bool HasExited => process.HasExited;

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    /// <summary>
    /// Starts the service on a free loopback port; <paramref name="shell"/> runs before it (e.g.
    /// "ulimit -n 1024"), <paramref name="prepare"/> may put a database in place first.
    /// </summary>
    public static async Task<ServiceProcess> StartAsync(string shell = "true", Func<string, Task>? prepare = null)
    {
        var folder = Directory.CreateTempSubdirectory("ranking-process-").FullName;
        var databasePath = Path.Combine(folder, "ranking.db");
        if (prepare is not null)
        {
            await prepare(databasePath);
        }

        var process = Launch(shell, "--urls", "http://127.0.0.1:0", "--db", databasePath);
        // The first line names the address bound: "Ranking service on http://127.0.0.1:PORT/ with PATH".
        using var waiting = new CancellationTokenSource(StartLimit);
        var words = (await process.StandardOutput.ReadLineAsync(waiting.Token))?.Split(' ');
        if (words is not [_, _, "on", var address, ..])
        {
            var reason = await process.StandardError.ReadToEndAsync(waiting.Token);
            process.Kill();
            Directory.Delete(folder, recursive: true);
            throw new InvalidOperationException($"The service did not start: {reason}");
        }

        return new ServiceProcess(process, folder, new Uri(address));
    }

    /// <summary>Runs the program to its end, for starts that are meant to fail.</summary>
    public static async Task<(int ExitCode, string Output, string Errors)> RunAsync(params string[] arguments)
    {
        using var process = Launch("true", arguments);
        using var waiting = new CancellationTokenSource(StartLimit);
        var output = process.StandardOutput.ReadToEndAsync(waiting.Token);
        var errors = process.StandardError.ReadToEndAsync(waiting.Token);
        await process.WaitForExitAsync(waiting.Token);
        return (process.ExitCode, await output, await errors);
    }

    public async ValueTask DisposeAsync()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }

        await process.WaitForExitAsync();
        process.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static Process Launch(string shell, params string[] arguments)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"{shell} && exec dotnet \"$0\" \"$@\"");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ranking.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("bash did not start");
    }
}
