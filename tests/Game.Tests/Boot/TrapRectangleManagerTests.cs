/*
 * Checks the rotation that shows ad rectangles in turn and brings up a trap rectangle at a set
 * interval. Each test boots the game offline, makes its own TrapRectangleManager, mostly through
 * Rotation, and reads what happened from the calls recorded by the scripted banner views. After
 * Init a view has exactly two calls, LoadAd and Hide; Last relies on that to pass over rectangles
 * not touched since.
 */
using Game.Boot;
using TestSupport;
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;

namespace Game.Tests.Boot;

public class TrapRectangleManagerTests
{
    /// <summary>The game booted offline, so the ads module is working; the rotation under test is a fresh one.</summary>
    static BootHost Booted()
    {
        var boot = new BootHost(LoopbackHttpServer.RefusedUrl(""));
        boot.StepToSelect();
        return boot;
    }

    static TrapRectangleManager Rotation(BootHost boot, int interval, int traps = 1, int normals = 6)
    {
        var rotation = new TrapRectangleManager();
        rotation.Init(interval, traps, AdBannerPosition.Center, normals, AdBannerPosition.Bottom);
        // Loaded, so that a show shows at once.
        boot.Host.Step(2);
        return rotation;
    }

    /// <summary>
    /// Works only for rectangles whose concrete type is GRectangleAdmob, as the view is not
    /// reachable through the interface.
    /// </summary>
    static ScriptedBannerView View(IGRectangle rectangle) => (ScriptedBannerView)((GRectangleAdmob)rectangle).BannerView!;

    /// <summary>Which of the list's rectangles the SDK was last asked to show or hide, by index; -1 for none.</summary>
    static int Last(List<IGRectangle> rectangles, string call) =>
        rectangles.FindIndex(r => View(r).Calls.Count > 2 && View(r).Calls[^1] == call);

    /// <summary>
    /// Interval 3 makes shows 3 and 6 trap turns, 1 makes each show one, and 0 turns traps off; -1
    /// behaves like 1.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { false, false, true, false, false, true })]
    [InlineData(1, new[] { true, true, true })]
    [InlineData(0, new[] { false, false, false, false })]
    [InlineData(-1, new[] { true, true, true })]
    public void EveryIntervalThShowIsATrapTurnAndIsNextTrapForetellsIt(int interval, bool[] turns)
    {
        using var boot = Booted();
        var rotation = Rotation(boot, interval);

        foreach (var trap in turns)
        {
            // Read before Show, because Show raises the count and IsNextTrap then speaks of the
            // following turn.
            Assert.Equal(trap, rotation.IsNextTrap);
            Assert.Equal(trap, rotation.Show());
            Assert.Equal(trap, Last(rotation.RectangleTraps, "Show") == 0 && View(rotation.RectangleTraps[0]).IsVisible);
            // Makes Hide the trap's latest call, so that a trap turn is not mistaken for a show in
            // the next round.
            rotation.Hide();
        }
        Assert.Equal(turns.Length, rotation.ShowCount);
    }

    [Fact]
    public void NormalTurnsShowTheSixRectanglesFromIndexOneRoundAndDirectShowsDoNotCount()
    {
        using var boot = Booted();
        var rotation = Rotation(boot, interval: 0);
        var order = new List<int>();
        // Seven turns over six rectangles reach the wrap: the index moves on before the show, so 1
        // comes first and 0 sixth.
        for (var i = 0; i < 7; i++)
        {
            rotation.Show();
            order.Add(Last(rotation.RectangleNormals, "Show"));
            rotation.HideNormal();
        }

        Assert.Equal([1, 2, 3, 4, 5, 0, 1], order);
        rotation.ShowNormal();
        // The direct show moved the index from 1 to 2 but left the count at the seven turns made
        // by Show.
        Assert.Equal((2, 7), (rotation.NormalIndex, rotation.ShowCount));
        Assert.True(View(rotation.RectangleNormals[2]).IsVisible);
    }

    [Fact]
    public void ACallerThatShowsOnlyOffTrapTurnsSeesTheTrapTurnComeAndStay()
    {
        using var boot = Booted();
        var rotation = Rotation(boot, interval: 3);
        var asked = new List<bool>();
        // The first two rounds show and bring the count to 2. The next turn is then a trap, so
        // Show is not called again, the count stands still and the answer stays true.
        for (var result = 0; result < 6; result++)
        {
            asked.Add(rotation.IsNextTrap);
            if (!rotation.IsNextTrap)
                rotation.Show();
        }

        Assert.Equal([false, false, true, true, true, true], asked);
        Assert.Equal(2, rotation.ShowCount);
    }

    [Fact]
    public void HideBeforeAnyShowHidesTheFirstRectangleOfEachList()
    {
        using var boot = Booted();
        var rotation = Rotation(boot, interval: 3, traps: 2, normals: 3);

        rotation.Hide();

        // With nothing shown yet both lists stand at index 0. Only those views get a third call,
        // which is what makes Last find them.
        Assert.Equal((0, 0), (Last(rotation.RectangleTraps, "Hide"), Last(rotation.RectangleNormals, "Hide")));
        Assert.Equal(["LoadAd", "Hide", "Hide"], View(rotation.RectangleNormals[0]).Calls);
        Assert.Equal(["LoadAd", "Hide"], View(rotation.RectangleNormals[1]).Calls);
    }

    [Fact]
    public void InitMakesEachRectangleAtItsPositionRequestedAndHiddenAndRefusesAnEmptyList()
    {
        using var boot = Booted();
        var rotation = Rotation(boot, interval: 3, traps: 2, normals: 3);

        Assert.Equal([AdPosition.Center, AdPosition.Center], rotation.RectangleTraps.Select(r => View(r).Position));
        Assert.Equal([AdPosition.Bottom, AdPosition.Bottom, AdPosition.Bottom], rotation.RectangleNormals.Select(r => View(r).Position));
        Assert.All(rotation.RectangleTraps.Concat(rotation.RectangleNormals), r =>
        {
            Assert.Equal(["LoadAd", "Hide"], View(r).Calls);
            // Ready because Rotation stepped the host after Init; being loaded does not make a
            // rectangle visible.
            Assert.Equal(AdState.Ready, r.AdStateCurrent);
        });
        // Each list needs at least one rectangle, so a count of zero is refused for traps and
        // normals alike.
        Assert.Throws<ArgumentOutOfRangeException>(() => new TrapRectangleManager().Init(3, 0, AdBannerPosition.Center, 6, AdBannerPosition.Bottom));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TrapRectangleManager().Init(3, 1, AdBannerPosition.Center, 0, AdBannerPosition.Bottom));
    }
}
