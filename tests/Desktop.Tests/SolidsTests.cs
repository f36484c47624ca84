/*
 * Checks how solid meshes are drawn, using sample points and pixel counts from one picture of the
 * solids scene. The nested Screenshot fixture is shared by the tests, and its lazy picture starts
 * the player only when a test first reads it. Because the tests only read the picture, their order
 * does not matter.
 */
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The solids scene in a real window: meshes drawn with depth, culling and light.</summary>
public sealed class SolidsTests(SolidsTests.Screenshot screenshot) : IClassFixture<SolidsTests.Screenshot>
{
    readonly Lazy<ImageResult> shot = screenshot.Shot;

    /// <summary>One run of the player for all the checks.</summary>
    public sealed class Screenshot : IDisposable
    {
        readonly PlayerShots shots = new();

        /// <summary>
        /// Lazy also keeps an exception from this function, so a failed run is not repeated: each
        /// later test gets the same error.
        /// </summary>
        public Screenshot() => Shot = new Lazy<ImageResult>(() => shots.Take("solids.png", "--scene", "Solids"));

        public Lazy<ImageResult> Shot { get; }

        public void Dispose() => shots.Dispose();
    }

    [WindowFact]
    public void A_closed_shape_never_shows_its_far_half()
    {
        var red = 0;
        var green = 0;
        for (var y = 40; y < 320; y++)
            for (var x = 120; x < 420; x++)
            {
                var (r, g, b) = Pixel(shot.Value, x, y);
                if (r > 150 && g < 100 && b < 100)
                    red++;
                if (g > 150 && r < 100 && b < 100)
                    green++;
            }

        // Not one clearly red pixel may show, while the green count proves that the shape was
        // drawn at all.
        Assert.Equal(0, red);
        Assert.True(green > 10_000, $"only {green} pixels of the near faces");
    }

    [WindowFact]
    public void Of_two_solids_in_one_mesh_the_nearer_wins_where_they_overlap()
    {
        // These colours must match exactly, with no tolerance. The overlap is sampled at x 270,
        // with one solid on each side of it.
        Assert.Equal((0, 0, 255), Pixel(shot.Value, 270, 430));
        Assert.Equal((0, 0, 255), Pixel(shot.Value, 200, 430));
        Assert.Equal((255, 255, 0), Pixel(shot.Value, 340, 430));
    }

    [WindowFact]
    public void A_lit_sphere_is_brighter_on_the_lights_side()
    {
        var lit = Brightness(Pixel(shot.Value, 180, 730));
        var far = Brightness(Pixel(shot.Value, 360, 730));

        // The samples share row 730, so brightness must fall from x 180 through 270 to 360.
        Assert.True(lit > 200 && far < 60, $"light's side {lit}, far side {far}");
        Assert.True(Brightness(Pixel(shot.Value, 270, 730)) is > 60 and < 240, "the middle is neither lit fully nor dark");
    }

    /// <summary>
    /// Plain mean of the channels, rounded down: (200, 100, 50) gives 116.
    /// </summary>
    static int Brightness((int R, int G, int B) c) => (c.R + c.G + c.B) / 3;

    static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
