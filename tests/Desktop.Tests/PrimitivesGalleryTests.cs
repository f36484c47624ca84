using Desktop.Scenes;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The gallery of procedural shapes in a real window, after 30 and after 150 frames: turned by 45° and by 225°, so
/// that a single-sided flat shape faces the camera in one of the two and a solid shows in both.
/// </summary>
public sealed class PrimitivesGalleryTests(PlayerShots shots) : IClassFixture<PlayerShots>
{
    const int HalfCell = 35;
    const int Difference = 30;
    const int Shown = 300;

    [WindowFact]
    public void Every_shape_shows_on_its_turntable_and_every_solid_at_every_turn()
    {
        var early = shots.Take("gallery-30.png", "--scene", "Primitives", "--frames", "30");
        var late = shots.Take("gallery-150.png", "--scene", "Primitives", "--frames", "150");

        var missing = new List<string>();
        for (var i = 0; i < PrimitivesScene.Cells.Count; i++)
        {
            var label = PrimitivesScene.Cells[i].Label;
            var (a, b) = (Covered(early, i), Covered(late, i));
            var flat = label.StartsWith("plane", StringComparison.Ordinal) || label.StartsWith("circle", StringComparison.Ordinal);
            if (flat ? a < Shown && b < Shown : a < Shown || b < Shown)
                missing.Add($"{label}: {a} and {b} pixels");
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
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
