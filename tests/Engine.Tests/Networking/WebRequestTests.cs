/*
 * Runs WebRequest against a loopback HTTP server and checks the result, status, error and data it
 * ends with. Requests finish within the frame loop: SendWebRequest starts the work, and IsDone and
 * Completed change only while the host is stepped, so a test must keep stepping to see an outcome.
 * SendAndWait does this for the plain cases; the time-out, abort and WorkWait tests step by hand
 * to control when the reply lands.
 */
using System.Text;
using Engine.Hosting;
using Engine.Networking;
using TestSupport;

namespace Engine.Tests.Networking;

public class WebRequestTests
{
    // Enough frames for a loopback round trip or a short time-out; the host steps them without waiting.
    const int MaxFrames = 5_000_000;

    static TestHost Host() => new(_ => { });

    static WebRequest Post(string url, string body)
    {
        var request = new WebRequest(url, "POST") { UploadData = Encoding.UTF8.GetBytes(body) };
        request.SetRequestHeader("Content-Type", "application/json");
        return request;
    }

    /// <summary>
    /// Sends the request, steps the host until it is done, and returns the world phase in which
    /// Completed was raised. Outside is the starting value, so a callback that did not run would
    /// not pass for one raised in the Begin phase.
    /// </summary>
    static FramePhase SendAndWait(TestHost host, WebRequest request)
    {
        var seenIn = FramePhase.Outside;
        var operation = request.SendWebRequest();
        operation.Completed += _ => seenIn = World.Phase;
        // Must hold even for an address refused without sending: the outcome comes in a later
        // frame, which is why attaching Completed after the send still works.
        Assert.False(request.IsDone);
        host.StepUntil(() => request.IsDone, MaxFrames);
        return seenIn;
    }

    [Theory]
    [InlineData(200, "{\"ok\":1}", WebRequestResult.Success, null)]
    [InlineData(204, "", WebRequestResult.Success, null)]
    [InlineData(500, "{\"error\":7}", WebRequestResult.ProtocolError, "HTTP/1.1 500 Internal Server Error")]
    public void PostSendsTheExactBodyAndHeaderAndKeepsTheReply(int status, string replyBody, WebRequestResult result, string? error)
    {
        using var host = Host();
        using var server = new LoopbackHttpServer(LoopbackReply.Text(status, replyBody));
        using var request = Post(server.Url("/user/login/"), "{\"command\":0,\"name\":\"ゆうき\"}");

        Assert.Equal(FramePhase.Begin, SendAndWait(host, request));

        var received = Assert.Single(server.Received);
        Assert.Equal(("POST", "/user/login/"), (received.Method, received.Path));
        Assert.Equal("application/json", received.Headers["content-type"]);
        // The bytes are compared, so the three kana must arrive as their nine UTF-8 bytes.
        Assert.Equal("{\"command\":0,\"name\":\"ゆうき\"}"u8.ToArray(), received.Body);
        Assert.Equal((result, status, error, replyBody), (request.Result, request.ResponseCode, request.Error, request.Text));
        host.AssertNoErrors();
    }

    /// <summary>
    /// Two foreign schemes and a relative address. They end as a normal ConnectionError with status
    /// 0, and not as an exception thrown at the caller.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("user/login")]
    public void AnAddressThatIsNotHttpEndsAsAConnectionErrorWithoutSending(string url)
    {
        using var host = Host();
        using var request = Post(url, "{}");

        SendAndWait(host, request);

        Assert.Equal((WebRequestResult.ConnectionError, 0L, 0), (request.Result, request.ResponseCode, request.Data.Length));
        Assert.Contains("not an http or https address", request.Error);
    }

    [Fact]
    public void ARefusedConnectionEndsAsAConnectionErrorWithNoReply()
    {
        using var host = Host();
        using var request = Post(LoopbackHttpServer.RefusedUrl("/user/login/"), "{}");

        SendAndWait(host, request);

        Assert.Equal((WebRequestResult.ConnectionError, 0L, 0), (request.Result, request.ResponseCode, request.Data.Length));
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    [Theory]
    [InlineData(false, "Request timeout")]
    [InlineData(true, "Request aborted")]
    public void ARequestWithoutAReplyEndsAtItsTimeOutOrWhenAborted(bool abort, string error)
    {
        using var host = Host();
        // With no reply to give, this server takes the request and stays silent, so just the
        // time-out or the abort can end it.
        using var server = new LoopbackHttpServer(fixedReply: null);
        // Set while the host is alive, since the value does not outlive it. The abort case gets
        // five minutes, so the time-out cannot be what ends that request.
        WebRequest.DefaultTimeout = abort ? TimeSpan.FromMinutes(5) : TimeSpan.FromMilliseconds(50);
        var request = Post(server.Url("/ranking/get/"), "{}");
        request.SendWebRequest();
        if (abort)
        {
            // Waits until the server has the request, so the abort hits one that is under way and
            // not one still connecting.
            host.StepUntil(() => server.Received.Length == 1, MaxFrames);
            request.Dispose();
        }

        // Dispose alone does not finish the request; a stepped frame has to pick up the abort. The
        // result can still be read afterwards.
        host.StepUntil(() => request.IsDone, MaxFrames);

        Assert.Equal((WebRequestResult.ConnectionError, 0L, error), (request.Result, request.ResponseCode, request.Error));
        // Frees the request in the time-out case. In the abort case it is the second Dispose,
        // which must be accepted.
        request.Dispose();
    }

    [Fact]
    public void WithAWorkWaitAReplyIsSeenInTheFrameAfterItsRequestHoweverLateItComes()
    {
        using var host = Host();
        host.WorkWait = TimeSpan.FromMinutes(1);
        host.Step();
        // FramesRun goes up once a frame is over, so this is also the value it shows during the
        // next frame.
        var next = host.FramesRun;
        // The reply leaves only once the next frame has begun: a frame that did not wait would be past its look at
        // finished work by the time it lands.
        using var server = new LoopbackHttpServer(_ =>
        {
            // The second condition frees the handler when its polling misses the Begin phase;
            // without it the reply could be held until WorkWait runs out.
            SpinWait.SpinUntil(() => World.Phase == FramePhase.Begin || host.FramesRun > next);
            return LoopbackReply.Text(200, "{}");
        });
        using var request = Post(server.Url("/ranking/get/"), "{}");
        var seenIn = -1;
        request.SendWebRequest().Completed += _ => seenIn = host.FramesRun;

        // A single step has to be enough: the frame waits for the reply, for up to the minute set
        // in WorkWait, and raises Completed before it ends.
        host.Step();

        Assert.Equal(next, seenIn);
    }

    [Fact]
    public void AWorkWaitForARequestThatGetsNoReplyEndsAtItsLimit()
    {
        using var host = Host();
        host.WorkWait = TimeSpan.FromMilliseconds(20);
        using var server = new LoopbackHttpServer(fixedReply: null);
        using var request = Post(server.Url("/ranking/get/"), "{}");
        request.SendWebRequest();

        // The steps return although the request is still open, so the wait is bounded by the 20 ms
        // and does not depend on a reply.
        host.Step(3);

        Assert.False(request.IsDone);
    }

    [Fact]
    public void TheWorldResetRestoresTheDefaultTimeOut()
    {
        // The first host is disposed as soon as the tiny time-out is set, so the value has to be
        // gone by the time the second host runs.
        using (Host())
            WebRequest.DefaultTimeout = TimeSpan.FromMilliseconds(1);

        using var host = Host();
        Assert.Equal(TimeSpan.FromSeconds(10), new WebRequest("http://127.0.0.1/", "GET").Timeout);
    }

    [Theory]
    [InlineData(200, true, WebRequestResult.Success)]
    [InlineData(404, true, WebRequestResult.ProtocolError)]
    [InlineData(200, false, WebRequestResult.DataProcessingError)]
    public void TextureGetDecodesWhateverImageTheReplyCarries(int status, bool image, WebRequestResult result)
    {
        using var host = Host();
        var picture = new Texture2D(2, 1);
        // Pixel (1, 0) of a picture 2 wide lies at index 0 * 2 + 1 = 1, the one checked at the
        // end.
        picture.SetPixel(1, 0, new Color(1f, 0f, 0f, 1f));
        var body = image ? picture.EncodeToPNG() : "not an image"u8.ToArray();
        using var server = new LoopbackHttpServer(new LoopbackReply(status, body));
        using var request = WebRequest.GetTexture(server.Url("/icon.png"));

        SendAndWait(host, request);

        Assert.Equal("GET", Assert.Single(server.Received).Method);
        Assert.Equal(result, request.Result);
        // The picture is decoded from the body whatever the status: a 404 that carries an image
        // ends as ProtocolError and still has a Texture. Bytes that are no image turn a 200 into
        // DataProcessingError.
        Assert.Equal(image, request.Texture is not null);
        if (image)
            Assert.Equal(new Color32(255, 0, 0, 255), request.Texture!.GetPixels32()[1]);
    }

    [Fact]
    public void ARedirectIsNotFollowedAndLeavesNoBody()
    {
        using var host = Host();
        using var target = new LoopbackHttpServer(LoopbackReply.Text(200, "{\"taken\":1}"));
        // The Location header points at a second live server, which would record the request if
        // the redirect were followed, and with it the posted body.
        using var server = new LoopbackHttpServer(new LoopbackReply(302, "{\"userId\":\"x\"}"u8.ToArray(), [$"Location: {target.Url("/user/login/")}"]));
        using var request = Post(server.Url("/user/login/"), "{\"userId\":\"secret\"}");

        SendAndWait(host, request);

        // The 302 reply does carry a body, but none of it is kept.
        Assert.Equal((WebRequestResult.ProtocolError, 302L, 0), (request.Result, request.ResponseCode, request.Data.Length));
        Assert.Contains("redirects are not followed", request.Error);
        Assert.Empty(target.Received);
    }

    /// <summary>
    /// Pairs the largest accepted size with one byte more. A reply without a length header does not
    /// announce its size, so there the limit has to be enforced while the body is read.
    /// </summary>
    [Theory]
    [InlineData(WebRequest.MaxReplyBytes, true, WebRequestResult.Success)]
    [InlineData(WebRequest.MaxReplyBytes + 1, true, WebRequestResult.ConnectionError)]
    [InlineData(WebRequest.MaxReplyBytes, false, WebRequestResult.Success)]
    [InlineData(WebRequest.MaxReplyBytes + 1, false, WebRequestResult.ConnectionError)]
    public void ARepliedBodyOverOneMebibyteIsNotRead(int size, bool withLength, WebRequestResult result)
    {
        using var host = Host();
        using var server = new LoopbackHttpServer(new LoopbackReply(200, new byte[size], WithLength: withLength));
        using var request = Post(server.Url("/ranking/top/"), "{}");

        SendAndWait(host, request);

        // An oversized reply leaves no data at all, not the part that was read before the limit.
        Assert.Equal((result, result == WebRequestResult.Success ? size : 0), (request.Result, request.Data.Length));
    }
}
