/*
 * Checks how Screen derives density, orientation and safe area from what is passed to SetSize and
 * SetSafeArea, and resets this static state after each test.
 */
namespace Engine.Tests.Platform;

public sealed class ScreenTests : IDisposable
{
    public void Dispose() => Screen.Reset();

    [Theory]
    [InlineData(420f, 420f)]
    [InlineData(96f, 96f)]
    [InlineData(0f, 96f)]
    [InlineData(-160f, 96f)]
    [InlineData(float.NaN, 96f)]
    [InlineData(float.PositiveInfinity, 96f)]
    public void Unknown_density_falls_back_to_96(float reported, float expected)
    {
        // Only a positive, finite density is taken; zero, negative, NaN and infinite values become
        // 96.
        Screen.SetSize(540, 960, reported);

        Assert.Equal(expected, Screen.Dpi);
    }

    [Theory]
    [InlineData(540, 960, ScreenOrientation.Portrait)]
    [InlineData(960, 540, ScreenOrientation.LandscapeLeft)]
    [InlineData(700, 700, ScreenOrientation.Portrait)]
    [InlineData(0, 0, ScreenOrientation.Portrait)]
    public void Orientation_follows_the_shape(int width, int height, ScreenOrientation expected)
    {
        // Landscape needs a width greater than the height, so a square and an empty screen both
        // count as portrait.
        Screen.SetSize(width, height, 96f);

        Assert.Equal((width, height, expected), (Screen.Width, Screen.Height, Screen.Orientation));
    }

    [Fact]
    public void The_safe_area_is_the_whole_screen_until_the_host_sets_one()
    {
        Screen.SetSize(720, 1280, 96f);
        Assert.Equal(new Rect(0, 0, 720, 1280), Screen.SafeArea);

        Screen.SetSafeArea(new Rect(0, 48, 720, 1180));
        // An area that was set is kept as given through a change of size. Only null brings back
        // the whole screen, and then at the current size of 1280 × 720.
        Screen.SetSize(1280, 720, 96f);
        Assert.Equal(new Rect(0, 48, 720, 1180), Screen.SafeArea);

        Screen.SetSafeArea(null);
        Assert.Equal(new Rect(0, 0, 1280, 720), Screen.SafeArea);
    }
}
