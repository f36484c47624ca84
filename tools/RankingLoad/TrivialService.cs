/*
 * Hosts two POST endpoints on a free loopback port, each draining the request and then sending a
 * fixed block of bytes, so that its timings show what HTTP alone costs under the same load.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace RankingLoad;

/// <summary>
/// The yardstick: a host built as the service's is, whose two calls read the request and answer bytes as long as
/// the service's replies, with nothing behind them.
/// </summary>
internal sealed class TrivialService : IAsyncDisposable
{
    private readonly WebApplication app;

    private TrivialService(WebApplication app)
    {
        this.app = app;
        // The real port is known only after the app has started, so StartAsync constructs this
        // last. The address ends in exactly one slash.
        BaseAddress = new Uri(app.Urls.First().TrimEnd('/') + "/");
    }

    public Uri BaseAddress { get; }

    public static async Task<TrivialService> StartAsync(int registerReplyBytes, int topReplyBytes)
    {
        // The empty builder brings no server or routing, so both are added by hand.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        var app = builder.Build();
        app.Urls.Add("http://127.0.0.1:0");
        Answer(app, "/ranking/register/", registerReplyBytes);
        Answer(app, "/ranking/top/", topReplyBytes);
        await app.StartAsync();
        return new TrivialService(app);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private static void Answer(WebApplication app, string path, int bytes)
    {
        // One array, filled once, serves all requests to the path, so replying makes no new copy
        // here. Its spaces only have to match the length.
        var reply = new byte[bytes];
        Array.Fill(reply, (byte)' ');
        app.MapPost(path, async context =>
        {
            var buffer = new byte[4096];
            // Reads the request to its end, so the yardstick bears that cost too.
            while (await context.Request.Body.ReadAsync(buffer) > 0)
            {
            }

            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.Body.WriteAsync(reply);
        });
    }
}
