using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The real player in a real window, judged by its last frame's picture.</summary>
public sealed class WindowTests(PlayerShots shots) : IClassFixture<PlayerShots>
{
    [WindowFact]
    public void The_player_draws_a_picture_in_a_portrait_window()
    {
        var shot = shots.Plain;

        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(Colours(shot) > 1, "The picture is blank: every pixel has one colour.");
    }

    [WindowFact]
    public void A_scripted_held_click_reaches_the_engine()
    {
        var script = Path.Combine(shots.Folder, "click.txt");
        File.WriteAllLines(script, ["frame 5 move 270 480", "frame 10 down 270 480"]);

        var idle = shots.Take("idle.png", "--scene", "Probe");
        var held = shots.Take("held.png", "--scene", "Probe", "--input", script);

        Assert.NotEqual(Pixel(idle, 270, 480), Pixel(held, 270, 480));
        Assert.Equal(Pixel(idle, 5, 950), Pixel(held, 5, 950));
    }

    [WindowFact]
    public void In_a_window_of_another_shape_the_picture_is_letterboxed_and_clicks_land_where_they_show()
    {
        var script = Path.Combine(shots.Folder, "wide-click.txt");
        // The window's middle is the picture's middle, so the probe's panel, even with bars at the sides.
        File.WriteAllLines(script, ["frame 5 move 480 400", "frame 10 down 480 400"]);

        var wide = shots.Take("wide.png", "--scene", "Probe", "--window", "960x800", "--input", script);

        Assert.Equal((960, 800), (wide.Width, wide.Height));
        Assert.Equal((0, 0, 0), Pixel(wide, 100, 400));
        Assert.Equal((0, 0, 0), Pixel(wide, 860, 400));
        Assert.Equal((24, 28, 40), Pixel(wide, 480, 790));
        Assert.Equal((240, 140, 30), Pixel(wide, 480, 400));
    }

    static int Colours(ImageResult image) =>
        Enumerable.Range(0, image.Width * image.Height).Select(i => BitConverter.ToInt32(image.Data, i * 4)).Distinct().Count();

    static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
