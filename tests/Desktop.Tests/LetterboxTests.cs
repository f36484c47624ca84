using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    // Same shape: no bars; twice as large: a picture of twice the pixels.
    [InlineData(540, 960, 540, 960, 0, 0)]
    [InlineData(1080, 1920, 1080, 1920, 0, 0)]
    // Too wide: bars left and right. Too tall: bars above and below.
    [InlineData(1000, 960, 540, 960, 230, 0)]
    [InlineData(540, 1200, 540, 960, 0, 120)]
    [InlineData(270, 960, 270, 480, 0, 240)]
    // A scale that is no whole pixel count: the picture is rounded to whole pixels and sits on whole pixels.
    [InlineData(1001, 1000, 562, 1000, 219, 0)]
    public void The_picture_fits_whole_and_centred_on_whole_pixels(int width, int height, int pictureWidth, int pictureHeight, int left, int top)
    {
        var box = new Letterbox(540, 960, width, height);

        Assert.Equal((pictureWidth, pictureHeight), (box.Width, box.Height));
        Assert.Equal(new Vector2(left, top), box.Offset);
    }

    [Theory]
    [InlineData(540, 960, 0f, 0f, 0f, 960f)]
    [InlineData(540, 960, 270f, 480f, 270f, 480f)]
    [InlineData(1000, 960, 230f, 960f, 0f, 0f)]
    [InlineData(1080, 2120, 540f, 100f, 540f, 1920f)]
    [InlineData(1080, 2120, 1080f, 2020f, 1080f, 0f)]
    public void Window_points_map_to_picture_pixels_y_up(int width, int height, float x, float y, float screenX, float screenY)
    {
        var box = new Letterbox(540, 960, width, height);

        var screen = box.ToScreen(new Vector2(x, y));

        Assert.True(Vector2.Distance(new Vector2(screenX, screenY), screen) < 1e-3f, $"expected ({screenX}, {screenY}), got {screen}");
    }
}
