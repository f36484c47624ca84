/*
 * Tests screen capture over a 540 by 960 frame whose colours reveal which screen pixels a texture
 * was taken from. Host starts the module, waits for its run state and paints the frame, with row 0
 * at the bottom. A capture gear returns a handler at once, and the texture appears on it only
 * after later host steps. The full-screen, area and camera captures share one busy flag,
 * Module.IsCapture, so each way of ending a capture has to clear it.
 */
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Outra.Screenshot;

namespace Framework.Tests.Services;

public class CaptureTests
{
    /// <summary>
    /// Color32 holds whole bytes, so pixels cast to it can be compared exactly, without a float
    /// tolerance.
    /// </summary>
    static readonly Color32 Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255), Green = new(0, 255, 0, 255);

    /// <summary>The screen-capture module at work over a frame of blue below the middle and red above it.</summary>
    static TestHost Host(Action<Scene>? more = null)
    {
        var host = new TestHost(scene =>
        {
            KernelScene.With(() => KernelScene.Module<ScreenshotBehaviour>("Screenshot"))(scene);
            more?.Invoke(scene);
        });
        host.StepUntil(() => V.Domain<Screenshot>()?.CurrentState is ScreenshotStateRun, 30);
        host.Frame.Fill(0, 0, 540, 480, Blue);
        host.Frame.Fill(0, 480, 540, 480, Red);
        return host;
    }

    /// <summary>
    /// Looked up on each use, since every test starts its own host and with it another module.
    /// </summary>
    static Screenshot Module => V.Domain<Screenshot>()!;

    [Fact]
    public void One_capture_runs_at_a_time_and_its_texture_comes_at_the_frames_end_with_the_drawn_pixels()
    {
        using var host = Host();
        var capture = Module.Gear<GCapture>()!;

        var handler = capture.CaptureFullScreen()!;
        // Both gears refuse with null while a capture runs, and the running handler stays in
        // place.
        Assert.Null(capture.CaptureFullScreen());
        Assert.Null(Module.Gear<GCaptureWithCamera>()!.CaptureFullScreen(new GameObject("Camera").AddComponent<Camera>()));
        Assert.Same(handler, Module.Handler);
        Assert.True(Module.IsCapture);
        Assert.Null(handler.CapturedTexture);
        Assert.True(handler.WaitCapture().KeepWaiting);
        // Painted after the request but before the step: finding green in the texture proves that
        // pixels are read at the frame's end and not at the call.
        host.Frame.Fill(0, 0, 1, 1, Green);

        host.Step();

        var texture = handler.CapturedTexture!;
        Assert.False(Module.IsCapture || handler.WaitCapture().KeepWaiting);
        Assert.Equal((540, 960), (texture.Width, texture.Height));
        Assert.Equal([Green, Blue, Red, Red], new[] { texture.GetPixel(0, 0), texture.GetPixel(1, 0), texture.GetPixel(0, 480), texture.GetPixel(539, 959) }.Select(c => (Color32)c));
        var next = capture.CaptureFullScreen();
        Assert.NotNull(next);
        Assert.NotSame(handler, next);

        // Unload drops the handler's reference at once, but the texture itself is destroyed only
        // by the next step, hence the local variable.
        handler.Unload();
        Assert.Null(handler.CapturedTexture);
        host.Step();
        Assert.True(texture.IsDestroyed);
        host.AssertNoErrors();
    }

    /// <summary>
    /// In the second row x runs from 500.5 to 600.5, is cut at 540 and leaves 39.5, so 39 pixels
    /// from column 500. In the third, -30 to 30 is not what remains: 40 wide from -30 ends at 10,
    /// giving 10 pixels from column 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100.7f, 50.2f, 100, 50, 0, 0)]
    [InlineData(500.5f, 470f, 100f, 20.9f, 39, 20, 500, 470)]
    [InlineData(-30f, 950f, 40f, 40f, 10, 10, 0, 950)]
    public void An_area_is_clamped_to_the_screen_and_taken_in_whole_pixels(float x, float y, float width, float height, int textureWidth, int textureHeight, int fromX, int fromY)
    {
        using var host = Host();
        host.Frame.Fill(fromX, fromY, 1, 1, Green);

        var handler = Module.Gear<GCapture>()!.CapturePartialScreen(new Rect(x, y, width, height))!;
        host.Step();

        var texture = handler.CapturedTexture!;
        Assert.Equal((textureWidth, textureHeight), (texture.Width, texture.Height));
        Assert.Equal(Green, (Color32)texture.GetPixel(0, 0));
        // The texture's top row is screen row fromY + textureHeight - 1, and red begins at row
        // 480. For 470 and 20 that is row 489, so red.
        Assert.Equal(fromY + textureHeight > 480 ? Red : Blue, (Color32)texture.GetPixel(textureWidth - 1, textureHeight - 1));
    }

    [Fact]
    public void An_area_wholly_off_the_screen_is_an_argument_error_and_starts_nothing()
    {
        using var host = Host();

        // Column 540 is the first one past the right edge, and a width of 0.5 holds no whole
        // pixel. Both must be refused before the busy flag is set, or later captures would be
        // blocked.
        Assert.Throws<ArgumentException>(() => Module.Gear<GCapture>()!.CaptureScreen(new Rect(540f, 0f, 10f, 10f)));
        Assert.Throws<ArgumentException>(() => Module.Gear<GCapture>()!.CaptureScreen(new Rect(0f, 0f, 0.5f, 10f)));

        Assert.False(Module.IsCapture);
        Assert.Null(Module.Handler);
    }

    sealed class FailingSurfaces : IRenderSurfaces
    {
        public Color32[] Read(RenderTexture? source, int x, int y, int width, int height) => throw new IOException("The frame is gone.");

        public void Blit(Texture source, RenderTexture destination) => throw new IOException("The frame is gone.");
    }

    [Fact]
    public void A_capture_that_fails_clears_the_busy_flag_and_hands_out_no_texture()
    {
        using var host = Host();
        RenderSurfaces.Use(new FailingSurfaces());

        var handler = Module.Gear<GCapture>()!.CaptureFullScreen()!;
        // The read happens during the step, so its exception reaches the host's error list and not
        // the caller.
        host.Step();

        Assert.Contains("The frame is gone.", Assert.Single(host.TakeErrors()));
        Assert.False(Module.IsCapture);
        Assert.Null(handler.CapturedTexture);
        Assert.NotNull(Module.Gear<GCapture>()!.CaptureFullScreen());
    }

    [Fact]
    public void A_camera_capture_keeps_the_first_image_rendered_leaves_the_output_as_it_was_and_removes_its_target()
    {
        Camera camera = null!;
        using var host = Host(_ => camera = new GameObject("Camera").AddComponent<Camera>());

        var handler = Module.Gear<GCaptureWithCamera>()!.CapturePartialScreen(camera, new Rect(0f, 470f, 20f, 20f))!;
        // Fetched now because the component is removed when the capture ends.
        var target = camera.GetComponent<ScreenshotTarget>()!;
        host.Frame.Fill(0, 470, 1, 1, Green);
        host.Step();

        Assert.Equal((540, 960), (target.RenderTexture!.Width, target.RenderTexture.Height));
        Assert.Equal(Green, (Color32)host.Frame.GetPixel(0, 470));
        Assert.Equal(Red, (Color32)host.Frame.GetPixel(0, 959));
        Assert.Null(handler.CapturedTexture);

        // Painted after the kept image: the texture still shows the first one.
        host.Frame.Fill(0, 470, 1, 1, Red);
        host.Step();

        var texture = handler.CapturedTexture!;
        // The texture has the screen's size although the area is 20 by 20, and the area lies at
        // its lower left corner. Texture row 9 is screen row 479, still blue, and row 10 is row
        // 480, the first red one.
        Assert.Equal((540, 960), (texture.Width, texture.Height));
        Assert.Equal([Green, Blue, Red], new[] { texture.GetPixel(0, 0), texture.GetPixel(19, 9), texture.GetPixel(19, 10) }.Select(c => (Color32)c));
        Assert.Null(camera.GetComponent<ScreenshotTarget>());
        Assert.False(Module.IsCapture);
        host.AssertNoErrors();
    }

    [Fact]
    public void A_camera_gone_before_it_rendered_ends_the_capture_without_a_texture()
    {
        Camera camera = null!;
        using var host = Host(_ => camera = new GameObject("Camera").AddComponent<Camera>());

        var handler = Module.Gear<GCaptureWithCamera>()!.CaptureFullScreen(camera)!;
        // DestroyImmediate takes the camera away before any frame renders, so no image ever
        // arrives and the capture has to end by itself.
        Engine.Object.DestroyImmediate(camera.GameObject);
        host.Step(2);

        Assert.False(Module.IsCapture);
        Assert.Null(handler.CapturedTexture);
        host.AssertNoErrors();
    }
}
