using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Ranking.Store;

namespace Ranking;

/// <summary>The ranking service, started inside any program (the desktop player, tests) or alone.</summary>
public sealed class RankingServer : IAsyncDisposable
{
    private const string FreePortUrl = "http://127.0.0.1:0";

    private readonly WebApplication app;
    private readonly RankingStore store;
    private readonly AccountLimiter accounts;
    private readonly ILoggerFactory logs;
    private readonly string databasePath;
    private bool stopped;

    private RankingServer(WebApplication app, RankingStore store, AccountLimiter accounts, ILoggerFactory logs, string databasePath)
    {
        this.app = app;
        this.store = store;
        this.accounts = accounts;
        this.logs = logs;
        this.databasePath = databasePath;
        BaseAddress = new Uri(app.Urls.First().TrimEnd('/') + "/");
    }

    /// <summary>The address actually bound, with a trailing "/", e.g. http://127.0.0.1:49152/.</summary>
    public Uri BaseAddress { get; }

    /// <summary>
    /// Opens the database for this service alone and starts listening. Throws
    /// <see cref="DatabaseInUseException"/> when another service holds the database, and
    /// <see cref="RankingStartException"/> when the database cannot be used or the address not bound.
    /// </summary>
    public static async Task<RankingServer> StartAsync(RankingServerOptions options)
    {
        var databasePath = Path.GetFullPath(options.DatabasePath);
        var logs = LoggerFactory.Create(ConfigureLogging);
        RankingStore? store = null;
        var accounts = new AccountLimiter(options.NewAccountsPerMinute);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(databasePath)!);
            var log = logs.CreateLogger("Ranking");
            store = new RankingStore(databasePath, log, options.WriteFaults);
            // A file left by a service that was killed would name a port that may by now be another program's.
            PortFile.Delete(databasePath);
            var app = await ListenAsync(options, options.Url, store, accounts);
            var server = new RankingServer(app, store, accounts, logs, databasePath);
            PortFile.Write(databasePath, server.BaseAddress.Port, log);
            return server;
        }
        catch (Exception exception)
        {
            if (store is not null)
            {
                await store.DisposeAsync();
            }

            accounts.Dispose();
            logs.Dispose();
            if (exception is IOException or UnauthorizedAccessException)
            {
                throw new RankingStartException($"The ranking service could not start: {exception.Message}", exception);
            }

            throw;
        }
    }

    /// <summary>
    /// The address of the service that holds <paramref name="databasePath"/>, from the port file beside
    /// it, once that service has answered; none when no service answers within <paramref name="wait"/>.
    /// </summary>
    public static async Task<Uri?> FindRunningAsync(string databasePath, TimeSpan wait)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(1) };
        var deadline = DateTime.UtcNow + wait;
        do
        {
            // The holder writes the file once it listens; until then, or after a crash, the file may name a port nobody serves.
            if (PortFile.Read(Path.GetFullPath(databasePath)) is { } port && await AnswersAsync(http, new Uri($"http://127.0.0.1:{port}/")) is { } address)
            {
                return address;
            }

            await Task.Delay(100);
        }
        while (DateTime.UtcNow < deadline);
        return null;
    }

    public async Task StopAsync()
    {
        if (!stopped)
        {
            stopped = true;
            await app.StopAsync();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        await app.DisposeAsync();
        PortFile.Delete(databasePath);
        await store.DisposeAsync();
        accounts.Dispose();
        logs.Dispose();
    }

    private static async Task<WebApplication> ListenAsync(RankingServerOptions options, string url, RankingStore store, AccountLimiter accounts)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        var caps = new ConnectionCaps(options.MaxConnections, options.MaxConnectionsPerAddress);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = WireBody.MaxBytes;
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(caps.Wrap));
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        ConfigureLogging(builder.Logging);
        var app = builder.Build();
        app.Urls.Add(url);
        RankingEndpoints.Map(app, store, accounts, options.TimeProvider);
        try
        {
            await app.StartAsync();
            return app;
        }
        catch (IOException exception) when (exception.InnerException is AddressInUseException && options.FallBackToFreePort && url != FreePortUrl)
        {
            await app.DisposeAsync();
            return await ListenAsync(options, FreePortUrl, store, accounts);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    private static void ConfigureLogging(ILoggingBuilder logging) =>
        // Nothing below warning level: requests carry the players' secret ids. One line per entry, on the
        // error stream. A failed start is told by the exception it ends in, or ends in a free port, so the
        // host's own report of it (a stack trace) is left out.
        logging.AddSimpleConsole(console => console.SingleLine = true)
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Warning)
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);

    private static async Task<Uri?> AnswersAsync(HttpClient http, Uri address)
    {
        try
        {
            using var reply = await http.PostAsJsonAsync(new Uri(address, "ranking/top/"), new { command = 0, error = 0, records = Array.Empty<object>() });
            return reply.IsSuccessStatusCode ? address : null;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }
}
