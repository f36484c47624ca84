using Desktop.Scenes;
using Engine;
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

        var pictures = shots.TakeTogether(("idle.png", 12, ["--scene", "Probe"]), ("held.png", 12, ["--scene", "Probe", "--input", script]));
        var (idle, held) = (pictures[0], pictures[1]);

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

        // The dark ground edge to edge, the product's name over the five game colours, and the line only Boot has.
        Assert.Equal(((byte)12, (byte)14, (byte)21), Pixel(shot, 270, 150));
        Assert.Equal(((byte)12, (byte)14, (byte)21), Pixel(shot, 5, 950));
        Assert.Contains(Enumerable.Range(120, 300), x => Pixel(shot, x, 445) is ( > 200, > 200, > 200));
        Assert.Equal(((byte)255, (byte)0, (byte)255), Pixel(shot, 302, 525));
        Assert.Contains(Enumerable.Range(200, 140), x => Pixel(shot, x, 630).R > 80);
    }

    [WindowFact]
    public void After_the_boot_the_window_shows_Select_with_the_middle_card_and_the_tab_bar()
    {
        var shot = shots.TakeAt("select.png", 400, "--data", Path.Combine(shots.Folder, "select-data"));

        // The dark ground, the Flash card's yellow title in the middle, and the current tab's white pill at the bottom left.
        Assert.Equal(((byte)12, (byte)14, (byte)21), Pixel(shot, 20, 20));
        Assert.Contains(Enumerable.Range(200, 140), x => Pixel(shot, x, 164) is ( > 240, > 240, < 40));
        Assert.Contains(Enumerable.Range(100, 20), x => Pixel(shot, x, 880) is ( > 230, > 230, > 230));
    }

    [WindowFact]
    public void In_a_window_of_twice_the_size_text_is_drawn_at_that_size_with_edges_as_sharp()
    {
        var pictures = shots.TakeTogether(("echo-540.png", 2, ["--scene", EchoScene.Name]), ("echo-1080.png", 2, ["--scene", EchoScene.Name, "--window", "1080x1920"]));
        var (small, large) = (pictures[0], pictures[1]);

        Assert.Equal((1080, 1920), (large.Width, large.Height));
        // The button's label: pixels neither the button's colour nor the text's white are the glyphs' edges.
        var (smallInk, smallEdges) = InkAndEdges(small, 1);
        var (largeInk, largeEdges) = InkAndEdges(large, 2);
        var (_, stretchedEdges) = InkAndEdges(Stretched(small), 2);
        var counts = $"edges: {smallEdges} at 540 x 960, {largeEdges} at 1080 x 1920, {stretchedEdges} stretched; ink: {smallInk}, {largeInk}";
        // Twice the size: four times the ink, or more as the edges take a smaller share. Drawn at that size, an edge stays
        // a pixel wide over twice the length, so about twice the edge pixels; stretched it is two pixels wide: four times.
        Assert.True(largeInk > 3 * smallInk, counts);
        Assert.True(largeEdges < 3 * smallEdges && largeEdges < stretchedEdges * 3 / 4, counts);
    }

    static (int Ink, int Edges) InkAndEdges(ImageResult image, int scale)
    {
        Color32 button = InputEcho.Unclicked;
        int ink = 0, edges = 0;
        for (var y = 370 * scale; y < 590 * scale; y++)
            for (var x = 100 * scale; x < 440 * scale; x++)
            {
                var (r, g, b) = Pixel(image, x, y);
                if (r > 245 && g > 245 && b > 245)
                    ink++;
                else if (Math.Abs(r - button.R) > 8 || Math.Abs(g - button.G) > 8 || Math.Abs(b - button.B) > 8)
                    edges++;
            }
        return (ink, edges);
    }

    /// <summary>The picture at twice its size, each new pixel blended from its four nearest, as a stretched picture is drawn.</summary>
    static ImageResult Stretched(ImageResult image)
    {
        int width = image.Width * 2, height = image.Height * 2;
        var data = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                float sx = Math.Clamp((x + 0.5f) / 2f - 0.5f, 0f, image.Width - 1f), sy = Math.Clamp((y + 0.5f) / 2f - 0.5f, 0f, image.Height - 1f);
                int x0 = (int)sx, y0 = (int)sy, x1 = Math.Min(x0 + 1, image.Width - 1), y1 = Math.Min(y0 + 1, image.Height - 1);
                float fx = sx - x0, fy = sy - y0;
                for (var c = 0; c < 4; c++)
                {
                    float At(int px, int py) => image.Data[(py * image.Width + px) * 4 + c];
                    var top = At(x0, y0) * (1 - fx) + At(x1, y0) * fx;
                    var bottom = At(x0, y1) * (1 - fx) + At(x1, y1) * fx;
                    data[(y * width + x) * 4 + c] = (byte)MathF.Round(top * (1 - fy) + bottom * fy);
                }
            }
        return new ImageResult { Width = width, Height = height, Data = data, Comp = ColorComponents.RedGreenBlueAlpha, SourceComp = ColorComponents.RedGreenBlueAlpha };
    }

    static int Colours(ImageResult image) =>
        Enumerable.Range(0, image.Width * image.Height).Select(i => BitConverter.ToInt32(image.Data, i * 4)).Distinct().Count();

    static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
