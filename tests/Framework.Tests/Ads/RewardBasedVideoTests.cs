/*
 * Checks the rewarded video gear and its helper, whose Show takes a callback told whether the
 * reward was earned. Each test collects the callback's values in a list, so one comparison proves
 * both the value and how many times it was called. Frames are stepped by hand between the show and
 * the SDK's answers, because completion comes from the helper's wait and not from inside Show.
 */
using Varnholt.Core.Timers;
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;

namespace Framework.Tests.Ads;

public class RewardBasedVideoTests
{
    static (AdsScene Scene, IGRewardBasedVideo Video, GRewardBasedVideoHelper Helper) Rewarded(AdMedia media, float showOpenTimeout = 10f)
    {
        var scene = AdsScene.Start(AdsScene.Settings(rewarded: media, showOpenTimeout: showOpenTimeout));
        AdsScene.Module!.AddGear<GRewardBasedVideoHelper>();
        return (scene, AdsScene.Module.Gear<IGRewardBasedVideo>()!, AdsScene.Module.Gear<GRewardBasedVideoHelper>()!);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheHelperCompletesWithWhetherTheRewardCameBeforeTheClose(bool rewarded, bool expected)
    {
        var (scene, video, helper) = Rewarded(AdMedia.Admob);
        using var _ = scene;
        var sdk = scene.Sdk.RewardedAds.Single();
        sdk.Script.CloseFrames = 0;
        video.Load();
        scene.Host.Step();
        var completions = new List<bool>();

        helper.Show("Reward", completions.Add);
        scene.Host.Step();
        Assert.True(AdsScene.Flags.HasFlag(StopFlags.WatchingAds));
        // The argument decides whether the SDK grants the reward ahead of its close.
        sdk.Close(rewarded);
        scene.Host.Step();

        Assert.Equal([expected], completions);
        // The result outlives the close: the helper has already begun the next load, yet
        // IsRewarded still tells of the last show.
        Assert.Equal(expected, video.IsRewarded);
        Assert.Equal(AdState.Loading, video.AdStateCurrent);
        Assert.False(AdsScene.BlockerOn);
        Assert.False(AdsScene.Flags.HasFlag(StopFlags.WatchingAds));
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void ARefusedShowNeverCompletesAndANewShowForgetsTheLastReward()
    {
        var (scene, video, helper) = Rewarded(AdMedia.Admob);
        using var _ = scene;
        var completions = new List<bool>();

        // Nothing is loaded yet, so this show is refused and only starts the load that lets the
        // next one succeed. Its callback is dropped, not kept for later.
        helper.Show("Reward", completions.Add);
        scene.Host.Step(3);
        Assert.Empty(completions);
        Assert.False(AdsScene.BlockerOn);

        helper.Show("Reward", completions.Add);
        scene.Host.Step(3);
        helper.Show("Reward", null);
        // IsRewarded is reset inside Show, before any frame runs. The null callback is accepted,
        // and the list keeps its single true.
        Assert.False(video.IsRewarded);
        scene.Host.Step(3);
        Assert.Equal([true], completions);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void AShowThatNeverOpensCompletesWithoutTheRewardAfterTheTimeOut()
    {
        var (scene, video, helper) = Rewarded(AdMedia.Admob, showOpenTimeout: 0.2f);
        using var _ = scene;
        scene.Sdk.RewardedAds.Single().Script.OpenFrames = 0;
        video.Load();
        scene.Host.Step();
        var completions = new List<bool>();

        helper.Show("Reward", completions.Add);
        // 0.2 s is about 12 frames at 60 a second, so 13 leave one to spare. Giving up still calls
        // back, with false, so a caller is not left waiting.
        scene.Host.Step(13);

        Assert.Equal([false], completions);
        Assert.Equal(AdState.Failed, video.AdStateCurrent);
        Assert.False(AdsScene.BlockerOn);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void ADevRewardedVideoDoesNothingOnTheFirstShowAndCompletesWithTheRewardWithinAFrameOfTheSecond()
    {
        var (scene, video, helper) = Rewarded(AdMedia.IronSource);
        using var _ = scene;
        var completions = new List<bool>();

        helper.Show("Reward", completions.Add);
        // The dev video becomes Ready within the first call, with no SDK ad behind it, and that
        // call does not complete.
        Assert.Equal(AdState.Ready, video.AdStateCurrent);
        Assert.Empty(completions);
        helper.Show("Reward", completions.Add);
        scene.Host.Step();

        Assert.Equal([true], completions);
        Assert.False(AdsScene.BlockerOn);
        Assert.Empty(scene.Sdk.RewardedAds);
        scene.Host.AssertNoErrors();
    }
}
