/*
 * Tests a rotation that shows one of two pools of medium rectangles: traps on every interval-th
 * show, normals otherwise. Init creates all the views, Show advances the chosen pool and reports
 * whether it was a trap turn, and Hide must come before the next Show so that one view at most is
 * visible. The tests read the outcome from the SDK views' call lists, where traps come first.
 */
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;

namespace Framework.Tests.Ads;

public class TrapRectangleTests
{
    /// <summary>The rotation on the ads domain, initialised and loaded; its SDK views in creation order, traps first.</summary>
    static (AdsScene Scene, GTrapRectangle Rotation) Rotation(int interval, int traps, int normals)
    {
        var scene = AdsScene.Start(AdsScene.Settings());
        AdsScene.Module!.AddGear<GTrapRectangle>();
        var rotation = AdsScene.Module.Gear<GTrapRectangle>()!;
        rotation.Init(interval, traps, AdBannerPosition.Center, normals, AdBannerPosition.Bottom);
        scene.Host.Step();
        return (scene, rotation);
    }

    /// <summary>Which view each show made visible: "t0" for trap 0, "n1" for normal 1.</summary>
    static string Shown(AdsScene scene, int traps)
    {
        // Takes the first view whose last call was Show, so the previous one must be hidden by
        // now. With 1 trap, index 3 gives "n2"; if no view is shown, index -1 gives "t-1".
        var views = scene.Sdk.BannerViews;
        var index = views.FindIndex(v => v.Calls[^1] == "Show");
        return index < traps ? $"t{index}" : $"n{index - traps}";
    }

    [Fact]
    public void EveryThirdShowIsATrapShowAndEachPoolAdvancesBeforeItShows()
    {
        var (scene, rotation) = Rotation(3, 1, 6);
        using var _ = scene;
        var shown = new List<string>();
        var nextTrap = new List<bool>();

        for (var i = 0; i < 9; i++)
        {
            // Read before Show, which moves the rotation on to the following turn.
            nextTrap.Add(rotation.IsNextTrap);
            Assert.Equal(i % 3 == 2, rotation.Show("Default"));
            shown.Add(Shown(scene, 1));
            rotation.Hide();
        }

        // Each pool steps before showing, so the normals start at 1 and reach 0 last, while the
        // single trap wraps back to itself.
        Assert.Equal(["n1", "n2", "t0", "n3", "n4", "t0", "n5", "n0", "t0"], shown);
        Assert.Equal([false, false, true, false, false, true, false, false, true], nextTrap);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void InitMakesEveryRectangleLoadingAndHiddenOutsideTheDomainsRegistry()
    {
        var (scene, _) = Rotation(3, 1, 6);
        using var __ = scene;

        Assert.Equal(7, scene.Sdk.BannerViews.Count);
        Assert.All(scene.Sdk.BannerViews, v => Assert.Equal(("LoadAd Hide", AdSize.MediumRectangle, false), (string.Join(" ", v.Calls), v.Size, v.IsVisible)));
        Assert.Equal([AdPosition.Center, .. Enumerable.Repeat(AdPosition.Bottom, 6)], scene.Sdk.BannerViews.Select(v => v.Position));
        // The rectangles belong to the rotation alone and cannot be found as gears of the module.
        Assert.False(AdsScene.Module!.HasGear<IGRectangle>());
        scene.Host.AssertNoErrors();
    }

    /// <summary>
    /// The turns match counting shows from 1 and taking a trap when Remainder(n, interval) is 0.
    /// Interval 2 gives 1, 0, 1, so "ntn"; interval 0 keeps n itself, which is not 0, so no traps
    /// come.
    /// </summary>
    [Theory]
    [InlineData(1, "ttt")]
    [InlineData(-1, "ttt")]
    [InlineData(0, "nnn")]
    [InlineData(2, "ntn")]
    public void TheIntervalDecidesTheTrapTurns(int interval, string turns)
    {
        var (scene, rotation) = Rotation(interval, 2, 2);
        using var _ = scene;

        var seen = "";
        for (var i = 0; i < 3; i++)
        {
            var isNextTrap = rotation.IsNextTrap;
            var trap = rotation.Show("Default");
            Assert.Equal(isNextTrap, trap);
            seen += Shown(scene, 2)[0];
            Assert.Equal(trap ? 't' : 'n', seen[^1]);
            rotation.Hide();
        }

        Assert.Equal(turns, seen);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AHideRightAfterInitHidesTheFirstOfEachPoolAndAShowFromAnEmptyPoolIsOutOfRange()
    {
        var (scene, rotation) = Rotation(1, 0, 2);
        using var _ = scene;

        // Interval 1 makes the first show a trap turn, and there are no traps to pick from.
        Assert.Throws<IndexOutOfRangeException>(() => rotation.Show("Default"));
        rotation.HideNormal();

        Assert.Equal(["LoadAd", "Hide", "Hide"], scene.Sdk.BannerViews[0].Calls);
        // Hide covers both pools, so the empty trap pool makes it throw where HideNormal
        // succeeded.
        Assert.Throws<IndexOutOfRangeException>(rotation.Hide);
        scene.Host.AssertNoErrors();
    }

    /// <summary>
    /// The last two rows differ from the plain % operator, which throws on a zero divisor and can
    /// overflow for int.MinValue by -1.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(-7, 3, -1)]
    [InlineData(5, 0, 5)]
    [InlineData(int.MinValue, -1, 0)]
    public void RemaindersTruncateAndByZeroKeepTheDividend(int dividend, int divisor, int remainder) =>
        Assert.Equal(remainder, GTrapRectangle.Remainder(dividend, divisor));
}
