namespace Engine.Networking;

/// <summary>The one HTTP client every request goes through, and the world's switch for requests still in flight.</summary>
internal static class WebTransport
{
    public static readonly TimeSpan InitialTimeout = TimeSpan.FromSeconds(10);

    // Time-outs are per request; the client's own would cut across them. A redirect is never followed:
    // it could take a request, and the secrets in its body, to any address, also in the clear.
    public static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AllowAutoRedirect = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    static CancellationTokenSource world = new();

    public static TimeSpan DefaultTimeout { get; set; } = InitialTimeout;

    /// <summary>Cancelled at the world reset, so a test's unanswered requests do not outlive it.</summary>
    public static CancellationToken WorldToken => world.Token;

    public static void Reset()
    {
        // Not disposed: a worker may still be linking to its token.
        var old = world;
        world = new CancellationTokenSource();
        old.Cancel();
        DefaultTimeout = InitialTimeout;
    }
}
