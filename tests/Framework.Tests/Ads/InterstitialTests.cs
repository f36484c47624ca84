/*
 * Runs the interstitial gear and its helper one frame at a time against a scripted SDK ad. A test
 * loads the ad, calls the helper's Show, then plays the SDK's part by hand with Click or Close and
 * steps the host so the notification arrives. The assertions follow three things that change at
 * different moments: the ad's state, the blocker and the WatchingAds flag. AdsScene exposes the
 * module, blocker and flags statically, so each test disposes its scene before another starts.
 */
using Engine;
using Varnholt.Core.Timers;
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;

namespace Framework.Tests.Ads;

public class InterstitialTests
{
    /// <summary>The bound interstitial and the helper on the domain, and the interstitial's SDK ad.</summary>
    static (AdsScene Scene, IGInterstitial Ad, GInterstitialHelper Helper, ScriptedInterstitialAd Sdk) Interstitial(float showOpenTimeout = 10f)
    {
        var scene = AdsScene.Start(AdsScene.Settings(interstitial: AdMedia.Admob, showOpenTimeout: showOpenTimeout));
        AdsScene.Module!.AddGear<GInterstitialHelper>();
        // Single throws unless starting the scene has created exactly one SDK interstitial, so the
        // tuple's gear and SDK ad belong together.
        return (scene, AdsScene.Module.Gear<IGInterstitial>()!, AdsScene.Module.Gear<GInterstitialHelper>()!, scene.Sdk.InterstitialAds.Single());
    }

    static void Loaded(AdsScene scene, IFullScreenAd ad)
    {
        ad.Load();
        scene.Host.StepUntil(() => ad.AdStateCurrent == AdState.Ready, 5);
    }

    [Fact]
    public void AReadyInterstitialOpensBehindTheBlockerWithTheAdsFlagAndTheNextLoadStartsWithinAFrameOfItsClose()
    {
        var (scene, ad, helper, sdk) = Interstitial();
        using var _ = scene;
        // Zero close frames keep the ad open until the test calls Close itself; otherwise the
        // script would close it.
        sdk.Script.CloseFrames = 0;
        Loaded(scene, ad);

        Assert.True(helper.Show("Default"));
        Assert.True(AdsScene.BlockerOn);
        // The grant raises the blocker inside the call, but the state stays Ready until the SDK's
        // opening arrives in the next frame.
        Assert.Equal(AdState.Ready, ad.AdStateCurrent);
        scene.Host.Step();
        Assert.Equal(AdState.Opened, ad.AdStateCurrent);
        Assert.True(AdsScene.Flags.HasFlag(StopFlags.WatchingAds));

        sdk.Close();
        scene.Host.Step();

        Assert.Equal(AdState.Loading, ad.AdStateCurrent);
        Assert.False(AdsScene.Flags.HasFlag(StopFlags.WatchingAds));
        Assert.False(AdsScene.BlockerOn);
        // The test loaded only once, so the second LoadAd is the helper's, made when it saw the
        // close.
        Assert.Equal(["LoadAd", "Show", "LoadAd"], sdk.Calls);
        scene.Host.AssertNoErrors();
    }

    /// <summary>
    /// In the first row the load is still pending, so the refused Show leaves the single LoadAd
    /// alone. In the second the load has failed, so the refused Show starts another: 1 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(false, AdState.Loading, 1)]
    [InlineData(true, AdState.Loading, 2)]
    public void AnInterstitialNotReadyRefusesWithoutBlockingAndAFailedOneStartsALoad(bool failedFirst, AdState after, int loads)
    {
        var (scene, ad, helper, sdk) = Interstitial();
        using var _ = scene;
        sdk.Script.LoadFails = failedFirst;
        ad.Load();
        if (failedFirst)
            scene.Host.StepUntil(() => ad.AdStateCurrent == AdState.Failed, 5);

        Assert.False(helper.Show("Default"));

        Assert.Equal(after, ad.AdStateCurrent);
        Assert.False(AdsScene.BlockerOn);
        Assert.Equal(loads, sdk.Calls.Count(c => c == "LoadAd"));
        // Further frames check that a refused show is not remembered and carried out once a load
        // has answered.
        scene.Host.Step(3);
        Assert.False(AdsScene.BlockerOn);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AClickThatLeavesTheApplicationCountsClosesAtOnceAndTheSdksLaterCloseClearsTheFlag()
    {
        var (scene, ad, helper, sdk) = Interstitial();
        using var _ = scene;
        sdk.Script.CloseFrames = 0;
        Loaded(scene, ad);
        helper.Show("Default");
        scene.Host.Step();

        Assert.False(PlayerPrefs.HasKey(AdsDef.KEY_NUM_CLICK_INTERSTITIAL));
        sdk.Click();
        scene.Host.Step();

        Assert.Equal(1, PlayerPrefs.GetInt(AdsDef.KEY_NUM_CLICK_INTERSTITIAL));
        // The helper saw the close in the same frame and asked for the next ad.
        Assert.Equal(AdState.Loading, ad.AdStateCurrent);
        Assert.False(AdsScene.BlockerOn);
        // The click closed the ad for the gear and the helper, but the SDK has not reported its
        // close, so the flag must stay up.
        Assert.True(AdsScene.Flags.HasFlag(StopFlags.WatchingAds));
        sdk.Click();
        sdk.Close();
        scene.Host.Step();
        Assert.Equal(2, PlayerPrefs.GetInt(AdsDef.KEY_NUM_CLICK_INTERSTITIAL));
        // The state ends at Closed, not Loading: the helper's wait ended with the click, so this
        // later close prompts no reload.
        Assert.Equal(AdState.Closed, ad.AdStateCurrent);
        Assert.False(AdsScene.Flags.HasFlag(StopFlags.WatchingAds));
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AGrantedShowThatNeverOpensIsGivenUpAfterTheTimeOutAndReleasesTheBlocker()
    {
        var (scene, ad, helper, sdk) = Interstitial(showOpenTimeout: 0.5f);
        using var _ = scene;
        sdk.Script.OpenFrames = 0;
        Loaded(scene, ad);

        Assert.True(helper.Show("Default"));
        // A time-out of 0.5 s matches 30 frames at 60 a second: after 28 the show is still
        // pending, after 28 + 2 it is given up.
        scene.Host.Step(28);
        Assert.True(AdsScene.BlockerOn);
        Assert.Equal(AdState.Ready, ad.AdStateCurrent);
        scene.Host.Step(2);

        Assert.False(AdsScene.BlockerOn);
        Assert.Equal(AdState.Failed, ad.AdStateCurrent);
        Assert.False(AdsScene.Flags.HasFlag(StopFlags.WatchingAds));
        // The show that was given up left the ad Failed, so this call is refused and starts a load
        // instead.
        Assert.False(helper.Show("Default"));
        Assert.Equal(AdState.Loading, ad.AdStateCurrent);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AnOpenedAdIsNeverGivenUp()
    {
        var (scene, ad, helper, sdk) = Interstitial(showOpenTimeout: 0.1f);
        using var _ = scene;
        sdk.Script.CloseFrames = 0;
        Loaded(scene, ad);
        helper.Show("Default");

        // At 60 frames a second the 0.1 s time-out is about 6 frames, so 60 go far past it. The
        // limit covers the wait for opening, not the time spent open.
        scene.Host.Step(60);

        Assert.Equal(AdState.Opened, ad.AdStateCurrent);
        Assert.True(AdsScene.BlockerOn);
        sdk.Close();
        scene.Host.Step();
        Assert.False(AdsScene.BlockerOn);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void RemovingTheHelperStopsItsWaitAndLeavesTheBlockerAsItWas()
    {
        var (scene, ad, helper, sdk) = Interstitial();
        using var _ = scene;
        sdk.Script.CloseFrames = 0;
        Loaded(scene, ad);
        helper.Show("Default");

        // With the helper gone, nothing reacts to the close: the blocker stays up and the ad rests
        // at Closed with no reload.
        AdsScene.Module!.RemoveGear<GInterstitialHelper>();
        sdk.Close();
        scene.Host.Step(3);

        Assert.True(AdsScene.BlockerOn);
        Assert.Equal(AdState.Closed, ad.AdStateCurrent);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void ADevInterstitialLoadsOnTheFirstShowAndClosesAtOnceOnTheSecond()
    {
        using var scene = AdsScene.Start(AdsScene.Settings(interstitial: AdMedia.IronSource));
        var ad = AdsScene.Module!.Gear<IGInterstitial>()!;

        // No frame is stepped in this test: the first Show returns false but leaves the ad Ready
        // before it returns, and the second opens and closes within the call.
        Assert.False(ad.Show("Default"));
        Assert.Equal(AdState.Ready, ad.AdStateCurrent);
        Assert.True(ad.Show("Default"));

        Assert.Equal(AdState.Closed, ad.AdStateCurrent);
        Assert.False(AdsScene.Flags.HasFlag(StopFlags.WatchingAds));
        Assert.Empty(scene.Sdk.InterstitialAds);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void LoadActsOnlyFromNoneClosedOrFailed()
    {
        var (scene, ad, _, sdk) = Interstitial();
        using var __ = scene;

        ad.Load();
        ad.Load();
        scene.Host.Step();
        // The three calls meet the states None, Loading and Ready in turn, and only the first
        // reaches the SDK.
        ad.Load();

        Assert.Equal((AdState.Ready, 1), (ad.AdStateCurrent, sdk.Calls.Count(c => c == "LoadAd")));
        ad.Destroy();
        Assert.True(sdk.IsDestroyed);
        scene.Host.AssertNoErrors();
    }
}
