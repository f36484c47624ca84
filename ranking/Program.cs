using System.Runtime.InteropServices;
using Ranking;

// Runs the service alone: dotnet run --project ranking -- [--urls URL] [--db PATH]
var url = "http://127.0.0.1:5080";
var databasePath = RankingServerOptions.DefaultDatabasePath;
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
        default:
            Console.Error.WriteLine("usage: Ranking [--urls URL] [--db PATH]");
            return 2;
    }
}

await using var server = await RankingServer.StartAsync(new RankingServerOptions { Url = url, DatabasePath = databasePath });
Console.WriteLine($"Ranking service on {server.BaseAddress} with {Path.GetFullPath(databasePath)}");

var stopping = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
await stopping.Task;
return 0;

void Stop(PosixSignalContext context)
{
    context.Cancel = true;
    stopping.TrySetResult();
}
