/*
 * Checks how a canvas's view area is fitted to screen insets, slid off screen and refitted when
 * the screen turns. Boot starts a host with a single canvas at a given size and hands back both;
 * the caller disposes the host. Tests then change the screen size and step the host, or call a
 * gear of the canvas directly, and read the result from the rectangles. Edges packs the edge
 * offsets into one string so that a whole layout can be compared at once.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Framework.Tests.Scenes;
using Varnholt.Core;
using static Framework.Tests.Screens.ScreensScene;

namespace Framework.Tests.ViewAreas;

public class ViewAreaTests
{
    // Insets of the fixture settings: portrait (top 80, bottom 40, left 0, right 0), landscape (0, 30, 60, 50).
    static (TestHost, VCanvas) Boot(int width, int height, ScreenInteriorLayout interior, ScreenExteriorLayout exterior = ScreenExteriorLayout.Center)
    {
        // The size is set during setup, so the edges read right after booting are already fitted
        // to it.
        var host = Booted(() =>
        {
            Screen.SetSize(width, height, 0f);
            RegisterExperience("Boot", "S");
            RegisterCanvasScene("S", ("C", interior, exterior));
        });
        return (host, V.Domain<SceneFixture>()!.VCanvasArr[0]!);
    }

    /// <summary>"vertical offsetMin.y offsetMax.y height / horizontal offsetMin.x offsetMax.x"</summary>
    static string Edges(VCanvas canvas)
    {
        // The height equals offsetMax.y minus offsetMin.y: for the centre area in portrait, -80 -
        // 40 = -120.
        var v = canvas.RectTrViewAreaVertical;
        var h = canvas.RectTrViewAreaHorizontal;
        return $"{v.OffsetMin.Y} {v.OffsetMax.Y} {v.SizeDelta.Y} / {h.OffsetMin.X} {h.OffsetMax.X}";
    }

    /// <summary>
    /// Header and footer are 200 high before fitting and grow by the inset at their edge: 200 + 80
    /// = 280 and 200 + 40 = 240 in portrait, 200 + 0 and 200 + 30 in landscape. Ignore takes no
    /// inset at all.
    /// </summary>
    [Theory]
    // A tall screen: fitted with the portrait insets, refitted by the differences on each turn, with no drift.
    [InlineData(ScreenInteriorLayout.Center, "40 -80 -120 / 0 0", "30 0 -30 / 50 -60")]
    [InlineData(ScreenInteriorLayout.Header, "-280 0 280 / 0 0", "-200 0 200 / 50 -60")]
    [InlineData(ScreenInteriorLayout.Footer, "0 240 240 / 0 0", "0 230 230 / 50 -60")]
    [InlineData(ScreenInteriorLayout.Ignore, "0 0 0 / 0 0", "0 0 0 / 0 0")]
    public void TheViewAreaIsFittedToTheInsetsOfEachOrientation(ScreenInteriorLayout interior, string portrait, string landscape)
    {
        var (host, canvas) = Boot(540, 1200, interior);
        using var _ = host;
        var seen = new List<string> { Edges(canvas) };
        // Two visits to each orientation are needed: because refitting works by differences, an
        // error would only show on the way back.
        foreach (var (w, h) in new[] { (1200, 540), (540, 1200), (1200, 540) })
        {
            Screen.SetSize(w, h, 0f);
            host.Step();
            seen.Add(Edges(canvas));
        }

        Assert.Equal([portrait, landscape, portrait, landscape], seen);
        host.AssertNoErrors();
    }

    /// <summary>
    /// 540 by 960 falls in the Normal category, where the insets are not applied and the header
    /// keeps its 200 units.
    /// </summary>
    [Theory]
    [InlineData(ScreenInteriorLayout.Center, "0 0 0 / 0 0")]
    [InlineData(ScreenInteriorLayout.Header, "-200 0 200 / 0 0")]
    public void OnANormalScreenNothingMoves(ScreenInteriorLayout interior, string edges)
    {
        var (host, canvas) = Boot(540, 960, interior);
        using var _ = host;

        Assert.Equal(ResolutionCategory.Normal, Module.ResolutionCategory);
        Assert.Equal(edges, Edges(canvas));
        host.AssertNoErrors();
    }

    [Fact]
    public void AnEventOfTheSameOrientationClassLeavesTheFittedEdgesAlone()
    {
        var (host, canvas) = Boot(540, 1200, ScreenInteriorLayout.Center);
        using var _ = host;
        var adjust = canvas.Gear<GAdjustViewArea>()!;

        // The gear is called directly, twice, with the orientation the canvas already has. Adding
        // the insets again would push the edges past 40 and -80.
        adjust.AdjustTargets(new AdjustScreenEventArgs(true, new Vector2(1080, 1920)));
        adjust.AdjustTargets(new AdjustScreenEventArgs(true, new Vector2(1080, 1920)));

        Assert.Equal("40 -80 -120 / 0 0", Edges(canvas));
    }

    [Fact]
    public void ASlidViewAreaFollowsTheResolutionAndTheReferenceResolutionFollowsTheOrientation()
    {
        var (host, canvas) = Boot(540, 1200, ScreenInteriorLayout.Ignore, ScreenExteriorLayout.Left);
        using var _ = host;
        Assert.Equal(new Vector2(-1080, 0), canvas.RectTrViewArea.AnchoredPosition);
        Assert.Equal(new Vector2(1080, 1920), canvas.CanvasScalerSelf.ReferenceResolution);

        Screen.SetSize(1200, 540, 0f);
        host.Step();

        // In landscape 540 pixels of height map to 1080 reference units, a factor of 2, so the
        // 1200 pixel width is 2400 units and the area sits one full width to the left.
        Assert.Equal(new Vector2(-2400, 0), canvas.RectTrViewArea.AnchoredPosition);
        Assert.Equal(new Vector2(1920, 1080), canvas.CanvasScalerSelf.ReferenceResolution);
        host.AssertNoErrors();
    }

    [Fact]
    public void MoveWithAnimationTakesTheLayoutAtOnceAndSlidesOverItsTime()
    {
        var (host, canvas) = Boot(540, 960, ScreenInteriorLayout.Center);
        using var _ = host;
        var move = canvas.Gear<GMoveViewArea>()!;

        // The new layout can be read before any frame has run; only the position takes time.
        move.MoveWithAnimation(ScreenExteriorLayout.Down, 0.1f);
        Assert.Equal(ScreenExteriorLayout.Down, canvas.ExteriorLayout);
        host.Step();
        // After one step the area must be strictly between its two ends, which rules out both a
        // jump and a standstill.
        Assert.InRange(canvas.RectTrViewArea.AnchoredPosition.Y, -1919f, -1f);
        host.Step(6);
        Assert.Equal(new Vector2(0, -1920), canvas.RectTrViewArea.AnchoredPosition);
        host.AssertNoErrors();
    }

    [Fact]
    public void ACanvasWithoutItsViewAreaFailsAtCreation()
    {
        using var host = Booted(() =>
        {
            // The canvas root is built by hand without a ViewArea child. Booted still returns, and
            // the failure is read from the errors the host collected.
            RegisterExperience("Boot", "S");
            SceneManager.Register("S", _ =>
            {
                var root = new GameObject("S", typeof(RectTransform));
                root.AddComponent<Engine.UI.Canvas>();
                root.AddComponent<CanvasScaler>();
                root.AddComponent<VCanvasBehaviour>();
            });
        });

        Assert.Contains(host.TakeErrors(), e => e.Contains("ViewArea"));
    }
}
