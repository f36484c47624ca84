/*
 * Accepts loopback connections on a background task and serves each on a task of its own, so one
 * held open doesn't block the rest. A served connection is read into a request, recorded, passed
 * to the reply function and, unless that gives null, answered and closed. The recorded requests
 * and open clients sit in concurrent collections because those tasks and the test's thread share
 * them. Disposing cancels pending socket calls and closes the clients, including those left
 * unanswered.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>One request as it arrived: header names lower-cased, the body as raw bytes.</summary>
sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <summary>
/// A reply to send, with any further header lines; no body sends "Content-Length: 0". Without
/// <paramref name="WithLength"/> the body's end is the connection's close.
/// </summary>
sealed record LoopbackReply(int Status, byte[]? Body = null, string[]? Headers = null, bool WithLength = true)
{
    public static LoopbackReply Text(int status, string body) => new(status, Encoding.UTF8.GetBytes(body));
}

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 at an ephemeral port, one request per connection. The reply
/// function may return null to hold the connection open without ever answering.
/// </summary>
sealed class LoopbackHttpServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Func<LoopbackRequest, LoopbackReply?> reply;
    readonly ConcurrentQueue<LoopbackRequest> received = new();
    readonly ConcurrentBag<TcpClient> clients = [];

    public LoopbackHttpServer(Func<LoopbackRequest, LoopbackReply?> reply)
    {
        this.reply = reply;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// A null reply here makes a server that holds every connection open unanswered.
    /// </summary>
    public LoopbackHttpServer(LoopbackReply? fixedReply)
        : this(_ => fixedReply)
    {
    }

    /// <summary>
    /// The system picks the port when the listener starts, which the constructor does before anyone
    /// can ask.
    /// </summary>
    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>
    /// A snapshot, in the order in which the requests were completely read.
    /// </summary>
    public LoopbackRequest[] Received => [.. received];

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>An address on 127.0.0.1 where nothing listens: connecting to it is refused.</summary>
    public static string RefusedUrl(string path)
    {
        // Binding port 0 and letting go of it yields the number of a port that was free a moment
        // ago.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}{path}";
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        foreach (var client in clients)
            client.Dispose();
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Kept before serving starts, so that Dispose can close a connection whose reply never
            // comes.
            clients.Add(client);
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = await Read(stream);
            // Recorded before the reply is made: a client that has its answer will find its
            // request in Received.
            received.Enqueue(request);
            if (reply(request) is not { } answer)
                return;
            var body = answer.Body ?? [];
            var lines = (answer.Headers ?? []).Append("Connection: close");
            if (answer.WithLength)
                lines = lines.Append($"Content-Length: {body.Length}");
            // Each header line ends in CRLF and one more CRLF makes the blank line that ends the
            // head. A 200 with the body "ok" sends the status line, "Connection: close",
            // "Content-Length: 2" and the blank line.
            var head = $"HTTP/1.1 {answer.Status} {Reason(answer.Status)}\r\n{string.Concat(lines.Select(line => line + "\r\n"))}\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            await stream.WriteAsync(body, stop.Token);
            // This close is what ends the body when no length was sent.
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }

    async Task<LoopbackRequest> Read(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int headEnd;
        // The whole buffer is searched after each read, so a blank line split between two reads is
        // still found.
        while ((headEnd = IndexOfBlankLine(buffer)) < 0)
            buffer.AddRange(chunk.AsSpan(0, await ReadSome(stream, chunk)));

        var lines = Encoding.ASCII.GetString([.. buffer.Take(headEnd)]).Split("\r\n");
        var start = lines[0].Split(' ');
        var headers = lines.Skip(1)
            .Select(line => line.Split(':', 2))
            .ToDictionary(parts => parts[0].Trim().ToLowerInvariant(), parts => parts[1].Trim());
        // A request without a Content-Length counts as having no body.
        var length = headers.TryGetValue("content-length", out var text) ? int.Parse(text) : 0;
        // Skips the four bytes of the blank line and keeps any body bytes that came in with the
        // head.
        var body = buffer.Skip(headEnd + 4).ToList();
        while (body.Count < length)
            body.AddRange(chunk.AsSpan(0, await ReadSome(stream, chunk)));
        return new LoopbackRequest(start[0], start[1], headers, [.. body]);
    }

    async Task<int> ReadSome(NetworkStream stream, byte[] chunk)
    {
        var read = await stream.ReadAsync(chunk, stop.Token);
        // Zero bytes mean the client closed its side. The exception ends Serve quietly, so a
        // request cut short never reaches Received.
        return read > 0 ? read : throw new IOException("The client closed the connection early.");
    }

    /// <summary>
    /// Gives the index of the first CR, which is the head's length, or -1 while the blank line has
    /// not arrived.
    /// </summary>
    static int IndexOfBlankLine(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
        {
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n')
                return i;
        }
        return -1;
    }

    static string Reason(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
