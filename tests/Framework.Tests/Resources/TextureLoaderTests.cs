/*
 * Checks what the texture loader leaves in a load handle after an HTTP request to a loopback
 * server. A test starts a host, requests a URL through the load gear, steps frames until the
 * handle is ready and then reads its value. A failed load shows as a null value and not as an
 * engine error.
 */
using Engine;
using TestSupport;
using Varnholt.Core;

namespace Framework.Tests.Resources;

public class TextureLoaderTests
{
    /// <summary>
    /// The reply arrives in real time while frames step as fast as they can, so the limit is very
    /// high.
    /// </summary>
    const int MaxFrames = 5_000_000;

    /// <summary>
    /// The status plays no part: a PNG sent with 404 still gives a 3 x 2 texture, while a 200 with
    /// unreadable bytes gives null.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(404, true)]
    [InlineData(200, false)]
    public void TheDownloadedTextureIsTakenAsItComes(int status, bool image)
    {
        using var host = StashelScene.Started();
        var body = image ? new Texture2D(3, 2).EncodeToPNG() : "no picture"u8.ToArray();
        using var server = new LoopbackHttpServer(new LoopbackReply(status, body));

        var handle = StashelScene.Gear<GLoad>().Load(server.Url("/icon.png"), new TextureLoader());
        host.StepUntil(handle.IsReady, MaxFrames);

        Assert.Equal(image ? (3, 2) : null, handle.Value is { } t ? (t.Width, t.Height) : ((int, int)?)null);
        host.AssertNoErrors();
    }

    [Fact]
    public void ARefusedConnectionGivesNoTexture()
    {
        using var host = StashelScene.Started();

        var handle = StashelScene.Gear<GLoad>().Load(LoopbackHttpServer.RefusedUrl("/icon.png"), new TextureLoader());
        host.StepUntil(handle.IsReady, MaxFrames);

        Assert.Null(handle.Value);
        host.AssertNoErrors();
    }

    [Fact]
    public void UnloadingGivesTheTextureBackToTheEngine()
    {
        using var host = StashelScene.Started();
        using var server = new LoopbackHttpServer(new LoopbackReply(200, new Texture2D(2, 2).EncodeToPNG()));
        var released = new List<int>();
        // The event is static, so the finally block must remove the handler or it would outlive
        // the test.
        Texture.Released += released.Add;
        try
        {
            var handle = StashelScene.Gear<GLoad>().Load(server.Url("/icon.png"), new TextureLoader());
            host.StepUntil(handle.IsReady, MaxFrames);
            // Read before Dispose, since the handle's value is null afterwards.
            var texture = handle.Value!;

            handle.Dispose();

            Assert.Equal([texture.Id], released);
            Assert.Null(handle.Value);
        }
        finally
        {
            Texture.Released -= released.Add;
        }
        host.AssertNoErrors();
    }
}
