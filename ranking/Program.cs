using System.Globalization;
using System.Runtime.InteropServices;
using Ranking;

// Runs the service alone: dotnet run --project ranking -- [--urls URL] [--db PATH] [--accounts-per-minute N]
const string Usage = "usage: Ranking [--urls URL] [--db PATH] [--accounts-per-minute N]";
var url = "http://127.0.0.1:5080";
var databasePath = RankingServerOptions.DefaultDatabasePath;
var accountsPerMinute = RankingServerOptions.DefaultNewAccountsPerMinute;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--urls" when i + 1 < args.Length:
            url = args[++i];
            break;
        case "--db" when i + 1 < args.Length:
            databasePath = args[++i];
            break;
        case "--accounts-per-minute" when i + 1 < args.Length
            && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out accountsPerMinute) && accountsPerMinute > 0:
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
    server = await RankingServer.StartAsync(new RankingServerOptions { Url = url, DatabasePath = databasePath, NewAccountsPerMinute = accountsPerMinute });
}
catch (RankingStartException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

await using (server)
{
    Console.WriteLine($"Ranking service on {server.BaseAddress} with {Path.GetFullPath(databasePath)}");
    var stopping = new TaskCompletionSource();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    await stopping.Task;

    void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopping.TrySetResult();
    }
}

return 0;
