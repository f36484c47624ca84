/*
 * Plays a scripted drag over a slicing scene and judges the cut from the last frame's picture. Run
 * does the work for each test: it writes the script, runs the player at a fixed step and returns
 * the decoded screenshot. The frame count decides what the picture shows, since a short run
 * catches the pieces just after the cut and a long one catches them after their fall. The tests
 * then look for background where the gap should be and for solid colour where pieces should be.
 */
using Desktop.Scenes;
using Engine;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>Both slicers in the real window, cut by a scripted drag.</summary>
public sealed class SliceWindowTests
{
    /// <summary>
    /// Allowed difference in each channel, wide enough for small shading changes but also a limit
    /// on how close a piece's colour may come to the background.
    /// </summary>
    const int Tolerance = 30;

    [WindowFact]
    public void A_drag_across_the_sphere_parts_it_along_the_cut_and_shows_the_caps()
    {
        // Across the sphere's middle, a little below its centre (window pixels from the top-left).
        var image = Run(SliceScene.Name, ["frame 20 down 40 300", "frame 22 move 270 301", "frame 24 up 500 302"], frames: 44);

        var background = Rgb(SliceScene.Background);
        // Looks at x 200 to 339 on the drag's own middle row, 301; the gap must be open over more
        // than 120 of them.
        var along = Enumerable.Range(200, 140).Count(x => Near(Pixel(image, x, 301), background));
        Assert.True(along > 120, $"only {along} of 140 pixels along the cut show the background");
        var cap = Rgb(SliceScene.Cap);
        var capPixels = 0;
        for (var y = 150; y < 450; y++)
            for (var x = 100; x < 440; x++)
                if (Near(Pixel(image, x, y), cap))
                    capPixels++;
        // The cap colour is counted over a wide area because the halves move and turn after the
        // cut.
        Assert.True(capPixels > 300, $"only {capPixels} pixels of the cap colour");
    }

    [WindowFact]
    public void The_halves_of_the_sphere_fall_on_their_cut_colliders_to_the_floor()
    {
        // The same drag as in the cut test, but with 876 frames after the release for the halves
        // to come to rest.
        var settled = Run(SliceScene.Name, ["frame 20 down 40 300", "frame 22 move 270 301", "frame 24 up 500 302"], frames: 900);

        var background = Rgb(SliceScene.Background);
        // One point above and one below the cut at row 301, both where the sphere hung before.
        Assert.True(Near(Pixel(settled, 270, 230), background), "the sphere's upper half still hangs in the air");
        Assert.True(Near(Pixel(settled, 270, 360), background), "the sphere's lower half still hangs in the air");
        var halves = 0;
        // Searches the lowest 260 rows over the full width, as where the halves roll is not fixed.
        // The colour test takes bright pixels whose red clearly exceeds their blue, since shading
        // rules out one exact colour.
        for (var y = 700; y < 960; y++)
            for (var x = 0; x < 540; x++)
                if (Pixel(settled, x, y) is var (r, g, b) && r > 150 && r - b > 20 && g > 120)
                    halves++;
        Assert.True(halves > 200, $"only {halves} pixels of the sphere's colour lie on the floor");
    }

    [WindowFact]
    public void A_swipe_across_the_star_parts_it_into_pieces()
    {
        var image = Run(Slice2DScene.Name, ["frame 20 down 60 470", "frame 22 move 270 471", "frame 24 up 480 472"], frames: 60);

        // The background colour comes from SliceScene although the star is in Slice2DScene, so
        // this test needs the two to match within the tolerance.
        var background = Rgb(SliceScene.Background);
        // Before the cut the star's middle is solid from x 220 to 320 at this height.
        var along = Enumerable.Range(230, 80).Count(x => Near(Pixel(image, x, 471), background));
        Assert.True(along > 60, $"only {along} of 80 pixels across the star's middle show the background");
        // Rows 400 and 540 lie about 70 pixels either side of the cut, so both pieces must still
        // be near their old places after 36 frames.
        Assert.False(Near(Pixel(image, 270, 400), background), "the star's upper piece is gone");
        Assert.False(Near(Pixel(image, 270, 540), background), "the star's lower piece is gone");
    }

    static ImageResult Run(string scene, string[] script, int frames)
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-slice-").FullName;
        try
        {
            var input = Path.Combine(folder, "mouse.txt");
            File.WriteAllLines(input, script);
            var shot = Path.Combine(folder, "slice.png");
            PlayerRun.Run("--data", folder, "--scene", scene, "--input", input, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--fixed-step");
            // The picture is fully decoded into memory before the finally block deletes the
            // folder.
            return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Scales channels from 0..1 to 0..255, so 0.2 becomes 51.
    /// </summary>
    static (int R, int G, int B) Rgb(Color c) => ((int)MathF.Round(c.R * 255f), (int)MathF.Round(c.G * 255f), (int)MathF.Round(c.B * 255f));

    static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) <= Tolerance && Math.Abs(a.G - b.G) <= Tolerance && Math.Abs(a.B - b.B) <= Tolerance;

    static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
