/*
 * Checks that the limit on new accounts counts by client address and binds only new accounts. With
 * an allowance of three, further logins that would need an account are refused, while the three
 * users go on logging in, renaming and registering. A second client, bound to another loopback
 * address, then still gets an account.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Ranking.Tests;

public sealed class AccountLimitTests
{
    private const string NewLogin = """{"command":0,"error":0,"userId":""}""";

    [Fact]
    public async Task PastTheLimitAnAddressMakesNoNewAccountsWhileExistingUsersGoOn()
    {
        await using var service = await LiveService.StartAsync(LiveService.Defaults with { NewAccountsPerMinute = 3 });
        var users = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            users.Add((await service.LoginAsync()).UserId);
        }

        var refused = await service.PostRawAsync("/user/login/", NewLogin);
        // A well-formed id that no user holds is refused just as a login without one is, so
        // inventing ids does not get past the limit.
        var unknown = await service.PostRawAsync("/user/login/", """{"command":0,"error":0,"userId":"0123456789abcdef0123456789abcdef"}""");

        Assert.All(new[] { refused, unknown }, reply =>
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, reply.Status);
            Assert.Equal(6, (int)JsonNode.Parse(reply.Body)!["error"]!);
        });
        foreach (var userId in users)
        {
            // These helpers assert a 200 reply themselves, so each call is also a check that the
            // user is not limited.
            Assert.Equal((userId, "Player"), await service.LoginAsync(userId));
            await service.PostAsync("/user/rename/", new { command = 0, error = 0, userId, name = "Still here" });
            await service.RegisterAsync(userId, 1, 5f);
        }

        // Another address has its own allowance.
        using var elsewhere = new HttpClient(new SocketsHttpHandler { ConnectCallback = FromAddress(IPAddress.Parse("127.0.0.2")) })
        {
            BaseAddress = service.BaseAddress,
        };
        using var reply = await elsewhere.PostAsync("user/login/", new StringContent(NewLogin, Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }

    private static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> FromAddress(IPAddress local) =>
        async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // Binding before connecting fixes the source address the service sees; port 0 lets the
            // system pick a free one.
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            // The stream owns the socket, so the handler closes the connection by disposing the
            // stream.
            return new NetworkStream(socket, ownsSocket: true);
        };
}
