using Desktop.Scenes;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The fracture demo in the real window: a click on the ball, and 60 frames later its pieces lie all about.</summary>
public sealed class FractureWindowTests
{
    const int ClickFrame = 20;

    [WindowFact]
    public void A_click_shatters_the_ball_and_its_pieces_fly_beyond_its_outline()
    {
        using var shots = new PlayerShots();
        var script = Path.Combine(shots.Folder, "click.txt");
        File.WriteAllLines(script,
        [
            $"frame {ClickFrame} move 270 470",
            $"frame {ClickFrame + 1} down 270 470",
            $"frame {ClickFrame + 3} up 270 470",
        ]);

        var pictures = shots.TakeTogether(
            ("still.png", ClickFrame + 60, ["--scene", FractureScene.Name]),
            ("shattered.png", ClickFrame + 60, ["--scene", FractureScene.Name, "--input", script]));
        var (still, shattered) = (pictures[0], pictures[1]);

        var outline = 0;
        var outside = 0;
        for (var y = 0; y < still.Height; y++)
            for (var x = 0; x < still.Width; x++)
            {
                var inOutline = IsBall(still, x, y);
                if (inOutline)
                    outline++;
                else if (IsBall(shattered, x, y) && !NearOutline(still, x, y))
                    outside++;
            }

        Assert.True(outline > 20_000, $"the still ball covers only {outline} pixels");
        Assert.True(outside > 2_000, $"only {outside} pixels of the ball's colour lie outside its outline");
    }

    /// <summary>Whether a pixel within 4 pixels of (x, y) shows the unbroken ball.</summary>
    static bool NearOutline(ImageResult still, int x, int y)
    {
        for (var dy = -4; dy <= 4; dy++)
            for (var dx = -4; dx <= 4; dx++)
                if (x + dx >= 0 && x + dx < still.Width && y + dy >= 0 && y + dy < still.Height && IsBall(still, x + dx, y + dy))
                    return true;
        return false;
    }

    /// <summary>The ball's orange, lit or in shade: red well above green, green well above blue.</summary>
    static bool IsBall(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        int r = image.Data[i], g = image.Data[i + 1], b = image.Data[i + 2];
        return r > 60 && r > g + 25 && g > b + 15;
    }
}
