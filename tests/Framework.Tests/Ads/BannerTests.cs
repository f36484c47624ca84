/*
 * Follows a banner through loading, showing, hiding and destruction, and compares its state with
 * the calls its scripted SDK view received. The helper Banner starts a scene whose module has
 * already created the view, then sets how many frames a load takes and whether it fails. A show on
 * an ad that isn't ready starts a load or joins a wait, and the SDK's answer arrives while the
 * host steps. That is why the number of steps between calls matters here.
 */
using Varnholt.Core;
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;

namespace Framework.Tests.Ads;

public class BannerTests
{
    /// <summary>The ads module with a bound banner, created at the bottom by the module, and its SDK view.</summary>
    static (AdsScene Scene, IGBanner Banner, ScriptedBannerView View) Banner(AdScript? script = null)
    {
        var scene = AdsScene.Start(AdsScene.Settings(banner: AdMedia.Admob));
        var view = scene.Sdk.BannerViews.Single();
        // The view already exists when the scene has started, so the values are copied into its
        // own script. This has to happen before the first load.
        if (script is not null)
            (view.Script.LoadFrames, view.Script.LoadFails) = (script.LoadFrames, script.LoadFails);
        return (scene, AdsScene.Module!.Gear<IGBanner>()!, view);
    }

    [Fact]
    public void AShowOnAReadyAdShowsAtOnceAndWaitsForNothing()
    {
        var (scene, banner, view) = Banner();
        using var _ = scene;
        banner.Load();
        scene.Host.Step();
        Assert.Equal(AdState.Ready, banner.AdStateCurrent);

        banner.Show("Default");

        // No step lies between the show and this check, so the call must reach the view directly.
        Assert.Equal(["LoadAd", "Show"], view.Calls);
        banner.Hide();
        // Hiding keeps the loaded ad, which stays ready for another show.
        Assert.Equal(AdState.Ready, banner.AdStateCurrent);
        Assert.False(view.IsVisible);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void ShowsWhileLoadingLeaveOneWaitWhichShowsOnceInTheFrameOfTheLoadedNotification()
    {
        var (scene, banner, view) = Banner(new AdScript { LoadFrames = 3 });
        using var _ = scene;
        banner.Show("Default");
        // The ad is loading by now, so this show adds neither a second load nor a second wait.
        banner.Show("Default");
        Assert.Equal(AdState.Loading, banner.AdStateCurrent);
        scene.Host.Step(2);
        Assert.Equal(["LoadAd"], view.Calls);

        // The third frame brings the load's answer, and the waiting show must run in that same
        // frame.
        scene.Host.Step();

        Assert.Equal(AdState.Ready, banner.AdStateCurrent);
        Assert.Equal(["LoadAd", "Show"], view.Calls);
        banner.Show("Default");
        // The extra frames prove that no wait is left over: the direct show adds one call and
        // nothing follows it.
        scene.Host.Step(3);
        Assert.Equal(["LoadAd", "Show", "Show"], view.Calls);
        scene.Host.AssertNoErrors();
    }

    [Theory]
    [InlineData(false, AdState.Ready)]
    [InlineData(true, AdState.Failed)]
    public void AHideWhileLoadingCancelsTheShowAndMarksTheAdFailedUntilTheLoadAnswers(bool loadFails, AdState afterLoad)
    {
        var (scene, banner, view) = Banner(new AdScript { LoadFrames = 2, LoadFails = loadFails });
        using var _ = scene;
        banner.Show("Default");

        banner.Hide();

        // The state turns to Failed at once, before the load has answered. A later success changes
        // it to Ready, and a later failure leaves it as it is.
        Assert.Equal(AdState.Failed, banner.AdStateCurrent);
        scene.Host.Step(3);
        Assert.Equal(afterLoad, banner.AdStateCurrent);
        // The load answers after two frames, and even a success brings no Show, since the hide
        // ended the wait.
        Assert.Equal(["LoadAd", "Hide"], view.Calls);
        Assert.False(view.IsVisible);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AFailedLoadLeavesTheShowWaitingUntilAHideAndTheNextShowLoadsAgain()
    {
        var (scene, banner, view) = Banner(new AdScript { LoadFails = true });
        using var _ = scene;
        banner.Show("Default");
        scene.Host.Step(2);
        Assert.Equal(AdState.Failed, banner.AdStateCurrent);

        // The first show is still waiting although its load failed, so this one joins it and
        // starts no new load.
        banner.Show("Default");
        Assert.Equal(["LoadAd"], view.Calls);
        // Ends the wait. Without this hide the next show would not load again.
        banner.Hide();
        view.Script.LoadFails = false;
        banner.Show("Default");
        scene.Host.Step();

        Assert.Equal(["LoadAd", "Hide", "LoadAd", "Show"], view.Calls);
        Assert.True(view.IsVisible);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AHideOfACreatedAdNeverLoadedOnlyHidesTheView()
    {
        var (scene, banner, view) = Banner();
        using var _ = scene;

        banner.Hide();

        Assert.Equal(["Hide"], view.Calls);
        // Unlike a hide during a load, this one leaves the state at None, as there is no load to
        // give up.
        Assert.Equal(AdState.None, banner.AdStateCurrent);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void WithoutAViewShowHideDestroyAndLoadFailUntilTheNextCreate()
    {
        var (scene, banner, view) = Banner();
        using var _ = scene;
        banner.Load();
        banner.Destroy();
        Assert.True(view.IsDestroyed);
        Assert.Equal(AdState.None, banner.AdStateCurrent);
        // The load was still running when the view was destroyed, and its answer must not bring
        // the state back.
        scene.Host.Step(2);
        Assert.Equal(AdState.None, banner.AdStateCurrent);

        // Destroying twice or loading without a view fails with the same message as showing or
        // hiding.
        foreach (var call in new Action[] { () => banner.Show("Default"), banner.Hide, banner.Destroy, banner.Load })
            Assert.Equal(AdsDef.ERROR_SET_VISIBLE_WITHOUT_BANNER, Assert.Throws<InvalidOperationException>(call).Message);

        banner.Create(AdBannerPosition.Top);
        banner.Show("Default");
        scene.Host.Step();
        // Index 1 is the new view, since the SDK's list still holds the destroyed one at index 0.
        Assert.Equal((AdPosition.Top, AdState.Ready), (scene.Sdk.BannerViews[1].Position, banner.AdStateCurrent));
        scene.Host.AssertNoErrors();
    }

    [Theory]
    [InlineData(AdBannerPosition.Center, AdPosition.Center)]
    [InlineData((AdBannerPosition)5, AdPosition.Bottom)]
    public void ARectangleIsAMediumRectangleWhereItIsCreated(AdBannerPosition position, AdPosition expected)
    {
        // With each medium at None the module creates no views, so the one found below belongs to
        // the gear made here. That gear is entered by hand, which gives it the module before
        // Create is called.
        using var scene = AdsScene.Start(AdsScene.Settings());
        var rectangle = new GRectangleAdmob();
        ((IGear)rectangle).Enter(AdsScene.Module!);

        rectangle.Create(position);

        Assert.Equal(("rectangle", AdSize.MediumRectangle, expected), (scene.Sdk.BannerViews.Single().UnitId, scene.Sdk.BannerViews.Single().Size, scene.Sdk.BannerViews.Single().Position));
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void DevBannersAndRectanglesAcceptEveryCallShowNothingAndStayNone()
    {
        // AppLovin gives Dev gears for both types, which must put up with calls in any order. The
        // show after Destroy doesn't throw, as it would on an Admob banner.
        using var scene = AdsScene.Start(AdsScene.Settings(AdMedia.AppLovin));
        IAdView[] views = [AdsScene.Module!.Gear<IGBanner>()!, AdsScene.Module.Gear<IGRectangle>()!];

        foreach (var view in views)
        {
            view.Load();
            view.Show("Default");
            view.Hide();
            view.Destroy();
            view.Show("Default");
        }
        scene.Host.Step(3);

        Assert.All(views, view => Assert.Equal(AdState.None, view.AdStateCurrent));
        Assert.Empty(scene.Sdk.BannerViews);
        scene.Host.AssertNoErrors();
    }
}
