/*
 * Runs the ranking service as a console program: arguments become options, the server starts, and
 * the process waits for SIGINT or SIGTERM before disposing the server. The exit code tells how it
 * ended: 2 for bad arguments, 1 for a failed start, 0 after a signalled stop.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Ranking;

// Runs the service alone: dotnet run --project ranking -- [--urls URL] [--db PATH] [--accounts-per-minute N]
const string Usage = "usage: Ranking [--urls URL] [--db PATH] [--accounts-per-minute N]";
var options = new RankingServerOptions { Url = "http://127.0.0.1:5080" };
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--urls" when i + 1 < args.Length:
            options = options with { Url = args[++i] };
            break;
        case "--db" when i + 1 < args.Length:
            options = options with { DatabasePath = args[++i] };
            break;
        // A missing, zero, signed or non-numeric value fails this guard and falls to default,
        // which prints the usage and exits with 2.
        case "--accounts-per-minute" when i + 1 < args.Length
            && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var perMinute) && perMinute > 0:
            options = options with { NewAccountsPerMinute = perMinute };
            i++;
            break;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

RankingServer server;
try
{
    server = await RankingServer.StartAsync(options);
}
catch (RankingStartException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

await using (server)
{
    Console.WriteLine($"Ranking service on {server.BaseAddress} with {Path.GetFullPath(options.DatabasePath)}");
    var stopping = new TaskCompletionSource();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    await stopping.Task;

    void Stop(PosixSignalContext context)
    {
        // Cancelling the signal's default action keeps the process alive long enough to leave the
        // await and dispose the server.
        context.Cancel = true;
        stopping.TrySetResult();
    }
}

return 0;
