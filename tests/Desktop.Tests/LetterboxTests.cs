using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    // Same shape: no bars; twice as large: scaled by two.
    [InlineData(540, 960, 1f, 0f, 0f)]
    [InlineData(1080, 1920, 2f, 0f, 0f)]
    // Too wide: bars left and right. Too tall: bars above and below.
    [InlineData(1000, 960, 1f, 230f, 0f)]
    [InlineData(540, 1200, 1f, 0f, 120f)]
    [InlineData(270, 960, 0.5f, 0f, 240f)]
    public void The_picture_fits_whole_and_centred(int width, int height, float scale, float left, float top)
    {
        var box = new Letterbox(540, 960, width, height);

        Assert.Equal(scale, box.Scale, 1e-4f);
        Assert.Equal(new Vector2(left, top), box.Offset);
    }

    [Theory]
    [InlineData(540, 960, 0f, 0f, 0f, 960f)]
    [InlineData(540, 960, 270f, 480f, 270f, 480f)]
    [InlineData(1000, 960, 230f, 960f, 0f, 0f)]
    [InlineData(1080, 2120, 540f, 100f, 270f, 960f)]
    [InlineData(1080, 2120, 1080f, 2020f, 540f, 0f)]
    public void Window_points_map_back_to_the_logical_screen_y_up(int width, int height, float x, float y, float screenX, float screenY)
    {
        var box = new Letterbox(540, 960, width, height);

        var screen = box.ToScreen(new Vector2(x, y));

        Assert.True(Vector2.Distance(new Vector2(screenX, screenY), screen) < 1e-3f, $"expected ({screenX}, {screenY}), got {screen}");
    }
}
