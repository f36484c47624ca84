using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Ranking.Store;

namespace Ranking;

/// <summary>The ranking service, started inside any program (the desktop player, tests) or alone.</summary>
public sealed class RankingServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly RankingStore store;
    private bool stopped;

    private RankingServer(WebApplication app, RankingStore store, Uri baseAddress)
    {
        this.app = app;
        this.store = store;
        BaseAddress = baseAddress;
    }

    /// <summary>The address actually bound, with a trailing "/", e.g. http://127.0.0.1:49152/.</summary>
    public Uri BaseAddress { get; }

    public static async Task<RankingServer> StartAsync(RankingServerOptions options)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(options.DatabasePath));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var store = new RankingStore(options.DatabasePath);
        try
        {
            var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
            builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = WireBody.MaxBytes);
            builder.Services.AddRoutingCore();
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
            // Nothing below warning level: requests carry the players' secret ids.
            builder.Logging.AddConsole().SetMinimumLevel(LogLevel.Warning);
            var app = builder.Build();
            app.Urls.Add(options.Url);
            RankingEndpoints.Map(app, store, options.TimeProvider);
            await app.StartAsync();
            return new RankingServer(app, store, new Uri(app.Urls.First().TrimEnd('/') + "/"));
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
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
        await store.DisposeAsync();
    }
}
