/*
 * Takes one screenshot of the showcase scene and checks it in two ways. Flat elements are compared
 * at a single pixel with the colour listed in Expected, while text, whose exact pixels depend on
 * glyph shapes, is judged by how many near-white pixels Ink finds in a rectangle. Failures from
 * both ways collect in one list, so a single run reports every misplaced element. The PlayerShots
 * fixture is created by xUnit for the class and passed in.
 */
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The showcase scene drawn in a real window: each element's colour where it should be, nothing where it should not.</summary>
public sealed class ShowcaseTests(PlayerShots shots) : IClassFixture<PlayerShots>
{
    /// <summary>
    /// Largest difference allowed in each channel, inclusive: an expected 30 accepts 6 to 54.
    /// </summary>
    const int Tolerance = 24;

    /// <summary>
    /// Points are picture pixels from the top-left. Entries with the background's (30, 30, 30)
    /// check that nothing was drawn there, such as outside the mask, so moving an element means
    /// checking these points as well.
    /// </summary>
    static readonly (string Element, int X, int Y, (int R, int G, int B) Colour)[] Expected =
    [
        ("camera background", 270, 60, (30, 30, 30)),
        ("sprite", 100, 180, (0, 204, 0)),
        ("trail", 400, 180, (255, 0, 255)),
        ("custom mesh", 100, 330, (255, 128, 0)),
        ("custom mesh's textured submesh", 180, 330, (0, 255, 255)),
        ("plain image", 100, 580, (220, 30, 30)),
        ("sliced image middle", 300, 580, (0, 0, 255)),
        ("sliced image border", 223, 580, (255, 255, 255)),
        ("filled half", 40, 710, (255, 255, 0)),
        ("unfilled half", 150, 710, (30, 30, 30)),
        ("half-cut curtain", 470, 580, (143, 143, 143)),
        ("masked image inside the mask", 420, 710, (0, 160, 160)),
        ("masked image left of the mask", 360, 710, (30, 30, 30)),
        ("masked image above the mask", 420, 650, (30, 30, 30)),
        ("render texture: its camera's sprite", 270, 710, (128, 0, 255)),
        ("render texture: its camera's background", 235, 675, (60, 0, 0)),
        ("camera canvas image", 500, 920, (255, 128, 128)),
        ("particle", 390, 460, (77, 153, 255)),
    ];

    [WindowFact]
    public void Every_element_is_drawn_in_its_place()
    {
        var shot = shots.Take("showcase.png", "--scene", "Showcase");

        var wrong = Expected
            .Where(e => !Near(Pixel(shot, e.X, e.Y), e.Colour))
            .Select(e => $"{e.Element} at ({e.X}, {e.Y}): expected {e.Colour}, got {Pixel(shot, e.X, e.Y)}")
            .ToList();
        // Text is judged by its ink: enough white pixels inside its rectangle.
        foreach (var (label, left, top) in new[] { ("Latin text", 50, 800), ("Japanese text", 300, 800), ("world text", 290, 300) })
        {
            // The rectangle holds 12,000 pixels, so the limit of 150 asks for a little over one in
            // a hundred.
            var ink = Ink(shot, left, top, 200, 60);
            if (ink < 150)
                wrong.Add($"{label}: {ink} white pixels");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    static bool Near((int R, int G, int B) actual, (int R, int G, int B) expected) =>
        Math.Abs(actual.R - expected.R) <= Tolerance && Math.Abs(actual.G - expected.G) <= Tolerance && Math.Abs(actual.B - expected.B) <= Tolerance;

    /// <summary>
    /// Counts pixels with all three channels above 200; the right and bottom edges are excluded.
    /// The whole rectangle must lie inside the picture.
    /// </summary>
    static int Ink(ImageResult image, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (Pixel(image, x, y) is { R: > 200, G: > 200, B: > 200 })
                    count++;
        return count;
    }

    static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Rows are stored from the top, four bytes a pixel. In a picture 540 wide, (100, 180)
        // starts at byte (180 * 540 + 100) * 4 = 389,200.
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
