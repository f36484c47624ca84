/*
 * Checks how pixels are copied between the frame, textures and render textures, and how image
 * handlers change what a camera has drawn. ReadPixels takes from RenderTexture.Active when that is
 * set and from the frame otherwise, so the tests and Tint choose the source through this shared
 * setting before they read. Rows count upward from the bottom left. host.Frame is both painted and
 * inspected directly, which gives known colours before a read or a step.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class FrameReadTests : IDisposable
{
    static readonly Color32 Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255), Green = new(0, 255, 0, 255);

    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Reading_the_frame_takes_whole_pixels_from_the_bottom_left_into_the_texture_at_its_origin()
    {
        host.Frame.Fill(0, 0, 540, 480, Blue);
        host.Frame.Fill(0, 480, 540, 480, Red);
        // One pixel of its own colour pins down the exact position, which the two large areas
        // alone would leave open in x.
        host.Frame.Fill(10, 470, 1, 1, Green);
        var texture = new Texture2D(20, 30);

        // Fractions are cut off: the area starts at (10, 465) and is 8 × 20 pixels. Placed at (2,
        // 3) it fills x from 2 to 9 and y from 3 to 22.
        texture.ReadPixels(new Rect(10.9f, 465.2f, 8.7f, 20.9f), 2, 3);

        Color32 At(int x, int y) => texture.GetPixel(x, y);
        Assert.Equal(default, At(1, 3));
        Assert.Equal(Blue, At(2, 3));
        // The green pixel (10, 470) lands at (10 - 10 + 2, 470 - 465 + 3) = (2, 8). The red half,
        // from y = 480, starts at 18 in the same way.
        Assert.Equal(Green, At(2, 8));
        Assert.Equal(Blue, At(2, 17));
        Assert.Equal(Red, At(2, 18));
        Assert.Equal(Red, At(9, 22));
        // Pixels beside and above the copied area keep their old value.
        Assert.Equal(default, At(10, 22));
        Assert.Equal(default, At(2, 23));
    }

    [Theory]
    [InlineData(-1f, 0f, 10f, 10f, 0, 0)]
    [InlineData(531f, 0f, 10f, 10f, 0, 0)]
    [InlineData(0f, 951f, 10f, 10f, 0, 0)]
    [InlineData(0f, 0f, 10f, 10f, 11, 0)]
    [InlineData(0f, 0f, 10f, 10f, 0, -1)]
    public void An_area_outside_the_source_or_the_texture_is_refused(float x, float y, float width, float height, int destX, int destY)
    {
        var texture = new Texture2D(20, 20);

        // Areas are refused, not clipped: 531 + 10 passes the frame's 540, 951 + 10 passes 960,
        // and 11 + 10 passes the texture's 20. Starting below zero on either side is refused too.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.ReadPixels(new Rect(x, y, width, height), destX, destY));
    }

    [Fact]
    public void An_active_render_texture_is_read_in_place_of_the_frame_and_a_blit_stretches_whole_pixels()
    {
        var image = new Texture2D(2, 1);
        image.SetPixels32([Red, Blue]);
        var target = new RenderTexture(4, 2);
        // The image doubles in both directions, so each source pixel becomes a 2 × 2 block with no
        // blended colours between.
        Graphics.Blit(image, target);
        var texture = new Texture2D(4, 2);

        RenderTexture.Active = target;
        texture.ReadPixels(new Rect(0f, 0f, 4f, 2f), 0, 0);

        Assert.Equal([Red, Red, Blue, Blue, Red, Red, Blue, Blue], texture.GetPixels32());
        // The limit now comes from the active target, 4 wide, although the frame would have room
        // for 5.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.ReadPixels(new Rect(0f, 0f, 5f, 2f), 0, 0));
    }

    /// <summary>
    /// An image handler that counts its calls and passes the source on with one pixel changed.
    /// </summary>
    sealed class Tint : Behaviour, IRenderImageHandler
    {
        public Color32 Colour;
        public int Calls;

        public void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            Calls++;
            var pixels = new Texture2D(source.Width, source.Height);
            // ReadPixels has no source argument, so the source is made active for the read and
            // then released, which lets later reads go to the frame again.
            RenderTexture.Active = source;
            pixels.ReadPixels(new Rect(0f, 0f, source.Width, source.Height), 0, 0);
            RenderTexture.Active = null;
            var colours = pixels.GetPixels32();
            // Marks the bottom-left pixel only, so the test sees what each handler got.
            colours[0] = Colour;
            pixels.SetPixels32(colours);
            Graphics.Blit(pixels, destination);
        }
    }

    [Fact]
    public void Image_handlers_of_a_camera_run_in_order_over_its_part_of_the_frame_while_it_is_drawn()
    {
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        // The camera covers the upper right quarter, so the handlers' bottom-left pixel is (270,
        // 480) in the frame.
        camera.Rect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        var first = go.AddComponent<Tint>();
        first.Colour = Red;
        var second = go.AddComponent<Tint>();
        second.Colour = Green;
        host.Frame.Fill(0, 0, 540, 960, Blue);

        host.Step();

        Assert.Equal((1, 1), (first.Calls, second.Calls));
        // Both handlers mark the same pixel, so green shows that the second ran last. The
        // neighbour at 271 shows that the rest of the image passes through, and the one at 269
        // that nothing outside the camera's part is touched.
        Assert.Equal(Green, (Color32)host.Frame.GetPixel(270, 480));
        Assert.Equal(Blue, (Color32)host.Frame.GetPixel(271, 480));
        Assert.Equal(Blue, (Color32)host.Frame.GetPixel(269, 480));

        second.Enabled = false;
        // Painting over the green mark makes sure that the colour found next comes from this step.
        host.Frame.Fill(0, 0, 540, 960, Blue);
        host.Step();

        // The disabled handler is left out, so the red mark of the first one reaches the frame.
        Assert.Equal((2, 1), (first.Calls, second.Calls));
        Assert.Equal(Red, (Color32)host.Frame.GetPixel(270, 480));
    }
}
