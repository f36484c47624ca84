/*
 * Holds many loopback connections open to check the total cap, the cap per address, and that held
 * connections are still answered. Two tests run the service as a process of its own, because the
 * descriptor limit set by ulimit applies per process; the third uses LiveService with a cap of
 * eight. Requests are written by hand to raw sockets, so that the test and not a connection pool
 * chooses which connection carries them. Sockets are closed in finally blocks, whatever the checks
 * find.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Ranking.Tests;

public sealed class ConnectionCapTests
{
    /// <summary>
    /// Bounds each wait for a count to settle, for a reply, or for a place to come free.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task UnderALowDescriptorLimitConnectionsPastTheCapAreClosedAndTheHeldOnesStillAnswered()
    {
        await using var service = await ServiceProcess.StartAsync("ulimit -n 1024");
        // More connections than the 1,024 descriptors the process may have, so the service cannot
        // keep them all.
        var sockets = await ConnectAsync(service.BaseAddress, 1_100);
        try
        {
            // At most half the limit stays open; a descriptor held for each of the others would run the process out.
            Assert.InRange(await SettledOpenCountAsync(sockets), 256, 512);
            Assert.Equal("HTTP/1.1 200 OK", await AskTopAsync(sockets[0]));
            Assert.False(service.HasExited, service.Errors);
        }
        finally
        {
            Close(sockets);
        }

        Assert.Equal("HTTP/1.1 200 OK", await AskTopOnNewConnectionAsync(service.BaseAddress));
    }

    [Fact]
    public async Task TwoThousandLocalConnectionsAreAllHeldAndAnswered()
    {
        // Even half of 8,192 is 4,096, which leaves room for all 2,000 connections.
        await using var service = await ServiceProcess.StartAsync("ulimit -n 8192");
        var sockets = await ConnectAsync(service.BaseAddress, 2_000);
        try
        {
            var replies = await Task.WhenAll(sockets.Select(AskTopAsync));

            Assert.All(replies, reply => Assert.Equal("HTTP/1.1 200 OK", reply));
        }
        finally
        {
            Close(sockets);
        }
    }

    [Fact]
    public async Task PastTheCapPerAddressNewConnectionsAreClosedUntilOneIsLetGo()
    {
        await using var service = await LiveService.StartAsync(LiveService.Defaults with { MaxConnectionsPerAddress = 8 });
        var sockets = await ConnectAsync(service.BaseAddress, 10);
        try
        {
            Assert.Equal(8, await SettledOpenCountAsync(sockets));
            // Connections are let in as they are handed over, not always in the order they were made.
            var held = sockets.Where(socket => !ClosedByPeer(socket)).ToArray();
            Assert.Equal("HTTP/1.1 200 OK", await AskTopAsync(held[^1]));

            // Frees one of the eight places. The service notices the close in its own time, so the
            // request that follows may need several tries.
            held[0].Dispose();
            Assert.Equal("HTTP/1.1 200 OK", await AskTopOnNewConnectionAsync(service.BaseAddress));
        }
        finally
        {
            Close(sockets);
        }
    }

    private static async Task<Socket[]> ConnectAsync(Uri address, int count)
    {
        var sockets = new Socket[count];
        for (var i = 0; i < count; i++)
        {
            sockets[i] = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // The system completes the handshake before the service decides, so connecting can
            // succeed even for a socket that is closed a moment later.
            await sockets[i].ConnectAsync(IPAddress.Loopback, address.Port);
        }

        return sockets;
    }

    /// <summary>How many sockets the service has not closed, once that number has stopped falling.</summary>
    private static async Task<int> SettledOpenCountAsync(Socket[] sockets)
    {
        var deadline = DateTime.UtcNow + Patience;
        // Null equals no count, so at least two samples are taken: 700, 512, 512 returns 512 at
        // the third.
        int? before = null;
        while (true)
        {
            await Task.Delay(500);
            var open = sockets.Count(socket => !ClosedByPeer(socket));
            // Past the deadline the latest count is returned even if it is still falling, and the
            // caller's assertion judges it.
            if (open == before || DateTime.UtcNow > deadline)
            {
                return open;
            }

            before = open;
        }
    }

    private static bool ClosedByPeer(Socket socket)
    {
        try
        {
            // Poll reports readable both for waiting data and for a close. Only a close leaves
            // nothing available, so a socket with an unread reply counts as open.
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            // A connection that was reset raises this instead of reading as empty, and is just as
            // closed.
            return true;
        }
    }

    /// <summary>The status line of a top-ranks request sent on a connection that is already open.</summary>
    private static async Task<string> AskTopAsync(Socket socket)
    {
        const string body = """{"command":0,"error":0,"records":[]}""";
        // The body is plain ASCII, so its length in characters is also its length in bytes.
        var request = $"POST /ranking/top/ HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n\r\n{body}";
        await socket.SendAsync(Encoding.ASCII.GetBytes(request));
        var reply = new StringBuilder();
        var buffer = new byte[4096];
        using var waiting = new CancellationTokenSource(Patience);
        // TCP may split the status line over several reads, so reading goes on until the first
        // line break. The rest of the reply is not consumed in full, so a socket should be asked
        // only once.
        while (!reply.ToString().Contains("\r\n"))
        {
            var read = await socket.ReceiveAsync(buffer, waiting.Token);
            if (read == 0)
            {
                // No status line reads like this, so the retry below can tell a dropped connection
                // from an answer.
                return "closed";
            }

            reply.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return reply.ToString()[..reply.ToString().IndexOf("\r\n", StringComparison.Ordinal)];
    }

    /// <summary>As <see cref="AskTopAsync"/> on a fresh connection, tried again while the service is still letting old ones go.</summary>
    private static async Task<string> AskTopOnNewConnectionAsync(Uri address)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            // Disposed at the end of each pass, so failed tries do not pile up as open
            // connections.
            using var socket = (await ConnectAsync(address, 1))[0];
            var reply = await AskTopAsync(socket);
            if (reply != "closed" || DateTime.UtcNow > deadline)
            {
                return reply;
            }

            await Task.Delay(100);
        }
    }

    private static void Close(Socket[] sockets)
    {
        foreach (var socket in sockets)
        {
            // Disposing twice is harmless, which matters for a socket the test has already let go.
            socket.Dispose();
        }
    }
}
