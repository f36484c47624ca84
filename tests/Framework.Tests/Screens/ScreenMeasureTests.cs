/*
 * Checks the numbers the screens module derives from the window size: real resolutions, ratio,
 * category, orientation, splash size and conversions between screen and canvas points. The window
 * size is set either before the first scene is built, to test the initial measuring, or between
 * frames, to test the reaction to a change. Expected values follow from a canvas 1080 units wide,
 * so a 540 pixel window has a scale of 0.5.
 */
using System.Numerics;
using Engine;
using Varnholt.Core;
using static Framework.Tests.Screens.ScreensScene;

namespace Framework.Tests.Screens;

public class ScreenMeasureTests
{
    // The system canvas scales 1080 x 1920 to the screen's width.
    [Theory]
    [InlineData(540, 960, 1080, 1920, 1.7778, ResolutionCategory.Normal, true)]
    [InlineData(540, 1200, 1080, 2400, 2.2222, ResolutionCategory.AllScreenDisplay_Android, true)]
    // A tall screen started sideways: measured 1080 x 485, classed by its long side over its short side.
    [InlineData(1200, 540, 485, 1080, 2.2268, ResolutionCategory.AllScreenDisplay_Android, false)]
    [InlineData(960, 960, 1080, 1080, 1.0, ResolutionCategory.Normal, true)]
    // A minimised window: nothing to measure, and no NaN.
    [InlineData(0, 0, 0, 0, 0.0, ResolutionCategory.Normal, true)]
    public void TheReadyStateMeasuresTheSystemRootAndTheWorkStateTakesTheOrientationsResolution(
        int width, int height, float portraitX, float portraitY, double ratio, ResolutionCategory category, bool upright)
    {
        // The callback runs before the first scene is created, so the module never sees another
        // size.
        using var host = Host(() => Screen.SetSize(width, height, 0f));
        // The screen manager gear appears once the module starts working, after the measuring is
        // done.
        host.StepUntil(() => Module.HasGear<GScreenManager>(), 10);
        host.Step();

        // For 540 x 1200 the scale is 540 / 1080 = 0.5, so the height becomes 1200 / 0.5 = 2400
        // and the ratio 2400 / 1080 = 2.2222.
        Assert.Equal(new Vector2(portraitX, portraitY), Module.RealResolutionPortrait);
        Assert.Equal(new Vector2(portraitY, portraitX), Module.RealResolutionLandscape);
        Assert.Equal(ratio, Module.ScreenRatio, 4);
        Assert.Equal(category, Module.ResolutionCategory);
        Assert.Equal(upright, Module.IsPortrait);
        Assert.Equal(upright ? Module.RealResolutionPortrait : Module.RealResolutionLandscape, Module.RealResolutionCurrent);
        Assert.Equal(upright ? new Vector2(1080, 1920) : new Vector2(1920, 1080), Module.ReferenceResolutionCurrent);
        host.AssertNoErrors();
    }

    /// <summary>
    /// The second row agrees with 1920 * 1080 / 960 = 2160 and the third with 1080 * 1920 / 540 =
    /// 3840. A width of zero must give 0, not infinity or NaN.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080f, 1920f, 1080f)]
    [InlineData(1080, 960, 1080f, 1920f, 2160f)]
    [InlineData(540, 1920, 1080f, 1920f, 3840f)]
    [InlineData(0, 960, 1080f, 1920f, 0f)]
    public void TheSplashIsASquareCoveringTheScreenAtTheReferenceResolution(int width, int height, float rx, float ry, float side) =>
        Assert.Equal(side, VistraStateAwake.SplashSide(width, height, new Vector2(rx, ry)), 2);

    [Fact]
    public void AdjustScreenSubscribersHearTheCurrentValuesAtOnceAndThenOnlyOrientationChanges()
    {
        using var host = Booted();
        var heard = new List<string>();
        // Subscribing reports the current values at once, which is the first entry in the list.
        using var subscription = Gear<GScreenManager>().SubscribeAdjustScreenEvent(
            e => heard.Add($"{e.IsPortrait} {e.ReferenceResolution}"), VDef.ORIENTATION_CHANGED_EVENT_PRIORITY);

        // Two frames without a change must add nothing to the list.
        host.Step(2);
        Screen.SetSize(960, 540, 0f);
        host.Step(2);
        Screen.SetSize(540, 960, 0f);
        host.Step();

        Assert.Equal(["True <1080, 1920>", "False <1920, 1080>", "True <1080, 1920>"], heard);
        Assert.Equal(Module.RealResolutionPortrait, Module.RealResolutionCurrent);
        host.AssertNoErrors();
    }

    [Fact]
    public void CanvasPointsHaveTheirOriginAtTheScreenCentreAndSpanTheRealResolution()
    {
        using var host = Booted();
        var screens = Gear<GScreenManager>();

        // The top right corner lies half the real resolution from the centre: 1080 / 2 and 1920 /
        // 2.
        Assert.Equal(new Vector2(540, 960), screens.ViewportToCanvasPoint(Vector2.One));
        Assert.Equal(new Vector2(-540, -960), screens.ScreenToCanvasPoint(Vector2.Zero));
        Assert.Equal(Vector2.Zero, screens.ScreenToCanvasPoint(new Vector2(270, 480)));
        // The way back scales by 0.5 and adds the screen's centre: 270 * 0.5 + 270 = 405 and -480
        // * 0.5 + 480 = 240.
        var back = screens.CanvasToScreenPoint(new Vector2(270, -480));
        Assert.Equal(405f, back.X, 3);
        Assert.Equal(240f, back.Y, 3);
        Assert.Equal(0.5f, screens.GetScaleFactor());
    }
}
