/*
 * Pins down the scripted SDK that the other ad tests rely on: when its notifications arrive, how
 * often loads are filled, and the order of reward and close. Ads are created straight from the
 * SDK, without the ads module, and a bare TestHost supplies the frames. A call only schedules its
 * outcome, so nothing is seen until the host steps.
 */
using Engine;
using Engine.Hosting;
using Varnholt.Services.Ads.Sdk;

namespace Framework.Tests.Ads;

public class ScriptedAdsSdkTests
{
    [Fact]
    public void NotificationsComeAtTheStartOfTheScriptedFrameNeverInsideTheCallAndNotAfterADestroy()
    {
        using var host = new TestHost(_ => { });
        host.Step();
        var sdk = new ScriptedAdsSdk { Script = new AdScript { LoadFrames = 2, OpenFrames = 3, CloseFrames = 1 } };
        var seen = new List<string>();
        var ad = (ScriptedInterstitialAd)sdk.CreateInterstitialAd("i");
        ad.Loaded += () => seen.Add($"{Time.FrameCount} {World.Phase} loaded");
        ad.Opening += () => seen.Add($"{Time.FrameCount} opening");
        ad.Closed += () => seen.Add($"{Time.FrameCount} closed");
        var view = (ScriptedBannerView)sdk.CreateBannerView("b", AdSize.Banner, AdPosition.Top);
        view.Loaded += () => seen.Add("banner loaded");

        ad.LoadAd();
        // Show is called before the load has answered; the scripted ad does not insist on being
        // loaded first.
        ad.Show();
        view.LoadAd();
        // Destroying the view while its load is pending must silence it, so "banner loaded" is
        // missing from the list below.
        view.Destroy();
        Assert.Empty(seen);
        host.Step(5);

        // Counted from frame 0, the load answers at 0 + 2 = 2, the opening at 0 + 3 = 3, and the
        // close one frame after the opening, at 4.
        Assert.Equal(["2 Begin loaded", "3 opening", "4 closed"], seen);
        Assert.Equal((true, false), (ad.IsLoaded, ad.IsOpen));
        host.AssertNoErrors();
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 40)]
    public void TheFillRateDecidesWhichLoadsBringAnAd(double fillRate, int filled)
    {
        using var host = new TestHost(_ => { });
        // The rates 0 and 1 leave nothing to chance, so the seed does not affect the counts.
        var sdk = new ScriptedAdsSdk(new System.Random(7)) { Script = new AdScript { FillRate = fillRate } };
        var ads = Enumerable.Range(0, 40).Select(_ => (ScriptedRewardedAd)sdk.CreateRewardedAd("r")).ToList();

        ads.ForEach(ad => ad.LoadAd());
        host.Step(2);

        Assert.Equal(filled, ads.Count(ad => ad.IsLoaded));
    }

    [Fact]
    public void AHalfFillRateFollowsTheGivenGenerator()
    {
        int[] Filled(int seed)
        {
            using var host = new TestHost(_ => { });
            var sdk = new ScriptedAdsSdk(new System.Random(seed)) { Script = new AdScript { FillRate = 0.5 } };
            var ads = Enumerable.Range(0, 40).Select(_ => (ScriptedBannerView)sdk.CreateBannerView("b", AdSize.Banner, AdPosition.Bottom)).ToList();
            ads.ForEach(ad => ad.LoadAd());
            host.Step(2);
            // Returns the positions of the filled banners, not their number, so two equal results
            // mean the same loads were filled. Unfilled ones become -1 and are dropped.
            return [.. ads.Select((ad, i) => ad.IsLoaded ? i : -1).Where(i => i >= 0)];
        }

        var first = Filled(3);

        Assert.Equal(first, Filled(3));
        // 40 loads at one half give about 20; the range allows 10 either way.
        Assert.InRange(first.Length, 10, 30);
    }

    [Fact]
    public void ARewardEarnedWhileOpenComesBeforeTheUsersClose()
    {
        using var host = new TestHost(_ => { });
        var sdk = new ScriptedAdsSdk { Script = new AdScript { CloseFrames = 0 } };
        var ad = (ScriptedRewardedAd)sdk.CreateRewardedAd("r");
        var seen = new List<string>();
        ad.EarnedReward += () => seen.Add("reward");
        ad.Closed += () => seen.Add("closed");
        ad.Show();
        host.Step(3);
        Assert.True(ad.IsOpen);

        ad.EarnReward();
        host.Step();
        ad.Close();
        host.Step();

        Assert.Equal(["reward", "closed"], seen);
    }
}
