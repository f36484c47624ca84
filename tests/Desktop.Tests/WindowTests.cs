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

    [WindowFact]
    public void After_start_the_window_shows_the_Boot_experience_with_its_title()
    {
        var shot = shots.Plain;

        // The Boot screen's background fills the screen edge to edge, over the splash; its title is drawn in the middle.
        Assert.Equal(((byte)245, (byte)191, (byte)51), Pixel(shot, 270, 150));
        Assert.Equal(((byte)245, (byte)191, (byte)51), Pixel(shot, 5, 950));
        Assert.Contains(Enumerable.Range(150, 240), x => Pixel(shot, x, 480).R < 100);
    }

    [WindowFact]
    public void After_the_boot_the_window_shows_Select_with_a_button_per_game()
    {
        var shot = shots.TakeAt("select.png", 400, "--data", Path.Combine(shots.Folder, "select-data"));

        Assert.Equal(((byte)28, (byte)36, (byte)56), Pixel(shot, 20, 20));
        // Arrows, Numbers, Flash, Beat and Tile from the top, each in its game's colour.
        Assert.Equal(
            [(0, 255, 0), (0, 255, 255), (255, 255, 0), (255, 0, 255), (255, 0, 0)],
            new[] { 200, 340, 480, 620, 760 }.Select(y => Pixel(shot, 130, y)).Select(p => ((int)p.R, (int)p.G, (int)p.B)));
    }

    static int Colours(ImageResult image) =>
        Enumerable.Range(0, image.Width * image.Height).Select(i => BitConverter.ToInt32(image.Data, i * 4)).Distinct().Count();

    static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
