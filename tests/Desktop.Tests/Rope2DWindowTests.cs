using Desktop.Scenes;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The rope demo in the real window: a swipe across the straight chain lets its lower part fall away.</summary>
public sealed class Rope2DWindowTests
{
    [WindowFact]
    public void A_swipe_across_a_link_cuts_its_hinge_and_the_chain_below_falls()
    {
        using var shots = new PlayerShots();
        var script = Path.Combine(shots.Folder, "swipe.txt");
        File.WriteAllLines(script, ["frame 40 down 80 400", "frame 42 move 150 401", "frame 44 up 220 402"]);

        var pictures = shots.TakeTogether(("hanging.png", 130, ["--scene", Rope2DScene.Name]), ("cut.png", 130, ["--scene", Rope2DScene.Name, "--input", script]));
        var (hanging, cut) = (pictures[0], pictures[1]);

        // The straight chain's column under the cut, down to where it used to end; by now the cut part fell out of sight.
        Assert.True(Links(hanging, 450, 670) > 150, "the chain does not hang in the still run");
        Assert.True(Links(cut, 450, 670) < 10, $"{Links(cut, 450, 670)} pixels of the chain still hang below the cut");
        Assert.True(Links(cut, 100, 380) > 150, "the chain above the cut is gone too");
    }

    /// <summary>Pixels of either link colour in the straight chain's column between two rows from the top.</summary>
    static int Links(ImageResult image, int fromRow, int toRow)
    {
        var count = 0;
        for (var y = fromRow; y < toRow; y++)
            for (var x = 144; x <= 156; x++)
            {
                var i = (y * image.Width + x) * 4;
                int r = image.Data[i], g = image.Data[i + 1], b = image.Data[i + 2];
                if (r > 150 && r > b + 80)
                    count++;
            }
        return count;
    }
}
