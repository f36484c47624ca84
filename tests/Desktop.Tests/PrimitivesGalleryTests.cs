using Desktop.Scenes;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The gallery of procedural shapes in real windows, a run for each page, all at once, pictured after 30 and after 150
/// frames: turned by 45° and by 225°, so that a single-sided flat shape faces the camera in one of the two and a solid
/// shows in both. Scripted clicks at the start turn to the later pages.
/// </summary>
public sealed class PrimitivesGalleryTests(PlayerShots shots) : IClassFixture<PlayerShots>
{
    const int HalfCell = 35;
    const int Difference = 30;
    const int Shown = 300;

    [WindowFact]
    public void Every_shape_on_every_page_shows_on_its_turntable_and_every_solid_at_every_turn()
    {
        var pages = Enumerable.Range(0, PrimitivesScene.Pages.Count);
        var lates = shots.TakeTogether([.. pages.Select(page => ($"gallery-{page + 1}-150.png", 150, new[] { "--scene", "Primitives", "--input", Script(page, EarlyName(page)) }))]);
        var missing = new List<string>();
        foreach (var page in pages)
        {
            var (early, late) = (shots.Load(EarlyName(page)), lates[page]);
            var cells = PrimitivesScene.Pages[page];
            for (var i = 0; i < cells.Count; i++)
            {
                var label = cells[i].Label;
                var (a, b) = (Covered(early, i), Covered(late, i));
                var flat = label.StartsWith("plane", StringComparison.Ordinal) || label.StartsWith("circle", StringComparison.Ordinal);
                if (flat ? a < Shown && b < Shown : a < Shown || b < Shown)
                    missing.Add($"page {page + 1}, {label}: {a} and {b} pixels");
            }
            // The cells a page leaves free stay empty, so the other pages are hidden and this one did turn on.
            for (var i = cells.Count; i < PrimitivesScene.Columns * PrimitivesScene.Rows; i++)
                if (Covered(early, i) + Covered(late, i) > 0)
                    missing.Add($"page {page + 1}, free cell {i}: {Covered(early, i)} and {Covered(late, i)} pixels");
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    static string EarlyName(int page) => $"gallery-{page + 1}-30.png";

    /// <summary>A script of <paramref name="count"/> clicks in the first frames, each turning one page on, and the picture after 30 frames.</summary>
    string Script(int count, string earlyName)
    {
        var path = Path.Combine(shots.Folder, $"clicks-{count}.txt");
        File.WriteAllLines(path, [
            .. Enumerable.Range(0, count).SelectMany(k => new[] { $"frame {2 + 3 * k} down 270 480", $"frame {3 + 3 * k} up 270 480" }),
            $"frame 29 shot {earlyName}",
        ]);
        return path;
    }

    /// <summary>Pixels round the cell's shape that are not the background.</summary>
    static int Covered(ImageResult image, int cell)
    {
        var centre = PrimitivesScene.CellCentre(cell);
        var x0 = (int)MathF.Round(270f + 100f * centre.X);
        var y0 = (int)MathF.Round(480f - 100f * (centre.Y + 0.15f));
        var background = (R: (int)(PrimitivesScene.Background.R * 255f), G: (int)(PrimitivesScene.Background.G * 255f), B: (int)(PrimitivesScene.Background.B * 255f));
        var count = 0;
        for (var y = y0 - HalfCell; y <= y0 + HalfCell; y++)
            for (var x = x0 - HalfCell; x <= x0 + HalfCell; x++)
            {
                var i = (y * image.Width + x) * 4;
                var distance = Math.Abs(image.Data[i] - background.R) + Math.Abs(image.Data[i + 1] - background.G) + Math.Abs(image.Data[i + 2] - background.B);
                if (distance > Difference)
                    count++;
            }
        return count;
    }
}
