/*
 * Checks NetworkPostJsonLoader, which posts a JSON string and maps the reply body to a record.
 * Each test starts the Stashel scene and a loopback server, queues a load through GLoad, and steps
 * frames until the handle is ready. A reply that can't be mapped still ends in a ready handle,
 * with a null Value and no logged error, so callers must check Value as well as IsReady.
 */
using System.Text;
using Engine.Json;
using Engine.Networking;
using TestSupport;
using Varnholt.Core;

namespace Framework.Tests.Resources;

public class NetworkPostJsonLoaderTests
{
    /// <summary>
    /// The reply comes over a socket in its own time, not after a known number of frames, so this
    /// bound is large and merely stops a request that never ends.
    /// </summary>
    const int MaxFrames = 5_000_000;

    // The online service's record shape: every request starts with "command" and "error".
    class BaseRequest
    {
        public int command;
        public int error;
    }

    sealed class RenameRequest : BaseRequest
    {
        public string user_id = "";
        public string user_name = "";
        public float score;
    }

    /// <summary>
    /// The initial values differ from what a mapped reply would hold, so a test can tell a field
    /// the reply left out from one it set.
    /// </summary>
    sealed class RenameReply
    {
        public string user_name = "unset";
        public long rank = -1;
    }

    /// <summary>
    /// The name is not ASCII so that the body check covers the encoding, and 1.5 has an exact float
    /// value and a short text form.
    /// </summary>
    static readonly string RequestJson = JsonMapper.ToJson(
        new RenameRequest { command = 0, error = 0, user_id = "u1", user_name = "ゆうき", score = 1.5f });

    static ResourceHandler<RenameReply> Post(string url) =>
        StashelScene.Gear<GLoad>().Load(url, new NetworkPostJsonLoader<RenameReply>(RequestJson));

    [Fact]
    public void TheBodyGoesOutAsUtf8JsonWithTheContentTypeAndNothingElseAdded()
    {
        using var host = StashelScene.Started();
        using var server = new LoopbackHttpServer(LoopbackReply.Text(200, "{}"));

        var handle = Post(server.Url("/user/rename/"));
        host.StepUntil(handle.IsReady, MaxFrames);

        var received = Assert.Single(server.Received);
        Assert.Equal(("POST", "/user/rename/"), (received.Method, received.Path));
        Assert.Equal("{\"command\":0,\"error\":0,\"user_id\":\"u1\",\"user_name\":\"ゆうき\",\"score\":1.5}"u8.ToArray(), received.Body);
        Assert.Equal("application/json", received.Headers["content-type"]);
        // The full set of header names is compared, so an extra default header from the client
        // would fail the test.
        Assert.Equal(
            ["content-length", "content-type", "host"],
            received.Headers.Keys.Order());
        host.AssertNoErrors();
    }

    /// <summary>
    /// The rows cover an unknown key, which is skipped, an error status, whose body is mapped all
    /// the same, and missing keys, which leave the record's initial values.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"error\":0,\"user_name\":\"ゆうき\",\"rank\":12,\"extra\":[1]}", "ゆうき", 12L)]
    [InlineData(500, "{\"error\":3}", "unset", -1L)]
    [InlineData(200, "{\"rank\":5}", "unset", 5L)]
    public void TheReplyBodyIsMappedWhateverTheStatus(int status, string body, string name, long rank)
    {
        using var host = StashelScene.Started();
        using var server = new LoopbackHttpServer(LoopbackReply.Text(status, body));

        var handle = Post(server.Url("/user/rename/"));
        host.StepUntil(handle.IsReady, MaxFrames);

        Assert.Equal((name, rank), (handle.Value!.user_name, handle.Value.rank));
        host.AssertNoErrors();
    }

    /// <summary>
    /// The rows are an empty body, no body, text that isn't JSON, a string where a number belongs,
    /// and JSON cut short.
    /// </summary>
    [Theory]
    [InlineData(200, "")]
    [InlineData(204, null)]
    [InlineData(200, "<html>busy</html>")]
    [InlineData(200, "{\"rank\":\"first\"}")]
    [InlineData(502, "{\"rank\":")]
    public void AnEmptyOrUnreadableReplyLeavesNoRecordAndTheHandleReady(int status, string? body)
    {
        using var host = StashelScene.Started();
        using var server = new LoopbackHttpServer(new LoopbackReply(status, body is null ? null : Encoding.UTF8.GetBytes(body)));

        var handle = Post(server.Url("/ranking/get/"));
        host.StepUntil(handle.IsReady, MaxFrames);

        Assert.Null(handle.Value);
        host.AssertNoErrors();
    }

    [Fact]
    public void RepliesTheReaderCannotTakeEndEveryHandleReadyWithNoRecord()
    {
        using var host = StashelScene.Started();
        // In order: unpaired surrogates in a value and in a key, deep nesting inside a field and
        // at the top level, two numbers beyond the range of long, and a string that never ends.
        string[] bodies =
        [
            "{\"user_name\":\"\\ud800\"}",
            "{\"user_name\":\"a\\udc00b\"}",
            "{\"\\ud800\":1,\"rank\":2}",
            "{\"rank\":" + new string('[', 64) + new string(']', 64) + "}",
            new string('[', 64) + new string(']', 64),
            "{\"rank\":1e40}",
            "{\"rank\":99999999999999999999}",
            "{\"user_name\":\"ゆう",
        ];
        // The path picks the body. It also gives each load its own address, as loads of one
        // address would share a handle.
        using var server = new LoopbackHttpServer(request => LoopbackReply.Text(200, bodies[int.Parse(request.Path.TrimStart('/'))]));

        var handles = Enumerable.Range(0, bodies.Length).Select(i => Post(server.Url($"/{i}"))).ToArray();
        host.StepUntil(() => handles.All(h => h.IsReady()), MaxFrames);

        Assert.All(handles, h => Assert.Null(h.Value));
        Assert.Equal(bodies.Length, server.Received.Length);
        host.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoReplyAtAllEndsReadyWithNoRecord(bool refused)
    {
        using var host = StashelScene.Started();
        // With no fixed reply the server takes the request and stays silent, so the short timeout
        // below is what ends the load.
        using var server = new LoopbackHttpServer(fixedReply: null);
        WebRequest.DefaultTimeout = TimeSpan.FromMilliseconds(50);

        var handle = Post(refused ? LoopbackHttpServer.RefusedUrl("/user/login/") : server.Url("/user/login/"));
        host.StepUntil(handle.IsReady, MaxFrames);

        Assert.Null(handle.Value);
        // A refused connection never reaches this server, while the silent case shows that the
        // request did arrive.
        Assert.Equal(refused ? 0 : 1, server.Received.Length);
        host.AssertNoErrors();
    }

    [Fact]
    public void AReadyReplyIsGivenBackForTheSameAddressWithoutAnotherRequest()
    {
        using var host = StashelScene.Started();
        var replies = 0;
        // Numbering the replies makes rank show which request a record came from.
        using var server = new LoopbackHttpServer(_ => LoopbackReply.Text(200, $"{{\"rank\":{++replies}}}"));
        var url = server.Url("/ranking/top/");
        var first = Post(url);
        host.StepUntil(first.IsReady, MaxFrames);

        // The new loader and its different body go unused, because the handle for this address is
        // ready. The extra frames give an unwanted request time to start.
        var second = StashelScene.Gear<GLoad>().Load(url, new NetworkPostJsonLoader<RenameReply>("{\"command\":9}"));
        host.Step(3);
        Assert.Same(first, second);
        Assert.Equal(1L, second.Value!.rank);

        // The online client's way: dispose after each reply, and the next request goes out.
        first.Dispose();
        var third = Post(url);
        host.StepUntil(third.IsReady, MaxFrames);
        // Disposal cleared the address, so a second request went out and brought rank 2.
        Assert.Equal((2L, 2), (third.Value!.rank, server.Received.Length));
        Assert.Null(first.Value);
        host.AssertNoErrors();
    }
}
