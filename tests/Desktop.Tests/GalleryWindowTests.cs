using Desktop.Scenes;
using Engine;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The widget gallery in the real window, driven with the scripted mouse.</summary>
public sealed class GalleryWindowTests
{
    const int Tolerance = 24;

    // Window pixels from the top-left: the middle card's header strip, its first row, and a point low on its list.
    const int HeaderY = 90;
    const int FirstRowY = 140;
    const int ListY = 300;

    [WindowFact]
    public void A_slow_drag_and_a_flick_each_move_the_carousel_one_card_and_a_vertical_drag_scrolls_the_page()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-gallery-").FullName;
        try
        {
            var script = Path.Combine(folder, "mouse.txt");
            File.WriteAllLines(script, Script(start: 360));
            var shot = Path.Combine(folder, "gallery.png");

            PlayerRun.Run("--data", folder, "--scene", GalleryScene.Name, "--input", script, "--frames", "700", "--screenshot", shot, "--fixed-step");

            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
            // Card 3 was in the middle; the drag brought card 4 and the flick card 5.
            AssertNear(GalleryScene.CardColors[4], Pixel(image, 270, HeaderY), "the middle card's header");
            var firstRow = Rgb(GalleryScene.FirstRowColor);
            var seen = Pixel(image, 200, FirstRowY);
            Assert.False(Near(seen, firstRow), $"the list's first row is still at the top of the page: {seen}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The gallery is up well before the start frame; each frame is 1/60 s of game time.
    static IEnumerable<string> Script(int start)
    {
        // A slow drag of 320 pixels (one card) to the left, held still for a second before the release: it snaps.
        yield return $"frame {start} down 420 {ListY}";
        for (var i = 1; i <= 40; i++)
            yield return $"frame {start + i} move {420 - 8 * i} {ListY}";
        yield return $"frame {start + 100} up 100 {ListY}";
        // A quick 150 pixels to the left in two frames: a flick.
        yield return $"frame {start + 140} down 420 {ListY}";
        yield return $"frame {start + 141} move 345 {ListY}";
        yield return $"frame {start + 142} move 270 {ListY}";
        yield return $"frame {start + 143} up 270 {ListY}";
        // Upwards over the page: the list shows its lower rows.
        yield return $"frame {start + 200} down 270 330";
        for (var i = 1; i <= 20; i++)
            yield return $"frame {start + 200 + i} move 270 {330 - 10 * i}";
        yield return $"frame {start + 221} up 270 130";
    }

    static void AssertNear(Color expected, (int R, int G, int B) actual, string what) =>
        Assert.True(Near(actual, Rgb(expected)), $"{what}: expected {Rgb(expected)}, got {actual}");

    static (int R, int G, int B) Rgb(Color c) => ((int)(c.R * 255f + 0.5f), (int)(c.G * 255f + 0.5f), (int)(c.B * 255f + 0.5f));

    static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) <= Tolerance && Math.Abs(a.G - b.G) <= Tolerance && Math.Abs(a.B - b.B) <= Tolerance;

    static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
