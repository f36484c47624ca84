/*
 * Checks how the ads module turns its settings into gears, the objects that serve each ad type,
 * and what becomes of them when the module's object is destroyed. Most tests start a complete
 * AdsScene, find the module through AdsScene.Module and compare its gears with the objects that
 * the scripted SDK recorded. The last two need no ads module: one converts positions directly, the
 * other loads the settings asset in an empty host.
 */
using Varnholt.Core;
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;
using AdsDomain = Varnholt.Services.Ads.Ads;

namespace Framework.Tests.Ads;

public class AdsModuleTests
{
    /// <summary>Media of banner, rectangle, interstitial and rewarded video, and the gear each interface then gives.</summary>
    public static TheoryData<AdMedia[], Type?[]> MediaCombinations => new()
    {
        { [AdMedia.None, AdMedia.None, AdMedia.None, AdMedia.None], [null, null, null, null] },
        { [AdMedia.None, AdMedia.None, AdMedia.Admob, AdMedia.None], [null, null, typeof(GInterstitialAdmob), null] },
        { [AdMedia.None, AdMedia.None, AdMedia.None, AdMedia.IronSource], [null, null, null, typeof(GRewardBasedVideoDev)] },
        { [AdMedia.Admob, AdMedia.Admob, AdMedia.None, AdMedia.None], [typeof(GBannerAdmob), typeof(GRectangleAdmob), null, null] },
        { [AdMedia.AppLovin, AdMedia.Admob, AdMedia.AppLovin, AdMedia.Admob], [typeof(GBannerDev), typeof(GRectangleAdmob), typeof(GInterstitialDev), typeof(GRewardBasedVideoAdmob)] },
        { [AdMedia.Admob, AdMedia.Admob, AdMedia.Admob, AdMedia.Admob], [typeof(GBannerAdmob), typeof(GRectangleAdmob), typeof(GInterstitialAdmob), typeof(GRewardBasedVideoAdmob)] },
        { [AdMedia.IronSource, AdMedia.AppLovin, AdMedia.IronSource, AdMedia.AppLovin], [typeof(GBannerDev), typeof(GRectangleDev), typeof(GInterstitialDev), typeof(GRewardBasedVideoDev)] },
    };

    /// <summary>
    /// In these rows Admob leads to an Admob gear, AppLovin and IronSource to a Dev gear, and None
    /// to no gear. The types are mixed within a row to show that each ad type follows its own
    /// setting.
    /// </summary>
    [Theory]
    [MemberData(nameof(MediaCombinations))]
    public void TheSettingsNameTheGearOfEachAdTypeWhichIsCreatedButNotLoaded(AdMedia[] media, Type?[] gears)
    {
        using var scene = AdsScene.Start(AdsScene.Settings(banner: media[0], rectangle: media[1], interstitial: media[2], rewarded: media[3]));
        var ads = AdsScene.Module!;

        Assert.Equal(gears, [ads.Gear<IGBanner>()?.GetType(), ads.Gear<IGRectangle>()?.GetType(), ads.Gear<IGInterstitial>()?.GetType(), ads.Gear<IGRewardBasedVideo>()?.GetType()]);
        // The construct gears must be gone once the module runs, also for ad types whose medium is
        // None.
        Assert.False(ads.HasGear<GConstructBanner>() || ads.HasGear<GConstructRectangle>() || ads.HasGear<GConstructInterstitial>() || ads.HasGear<GConstructRewardBasedVideo>());
        // The SDK is initialized once with the app id from the settings, even in the row where no
        // ad type uses it.
        Assert.Equal(["app"], scene.Sdk.Initializations);
        Assert.True(ads.CanUseAdmobAds);
        // Only the bound network's gears make SDK objects; the views sit at the bottom, and nothing is loaded.
        Assert.Equal([.. new[] { "banner", "rectangle" }.Where((_, i) => media[i] == AdMedia.Admob)], scene.Sdk.BannerViews.Select(v => v.UnitId));
        Assert.All(scene.Sdk.BannerViews, v => Assert.Equal(AdPosition.Bottom, v.Position));
        Assert.Equal(media[2] == AdMedia.Admob ? 1 : 0, scene.Sdk.InterstitialAds.Count);
        Assert.Equal(media[3] == AdMedia.Admob ? 1 : 0, scene.Sdk.RewardedAds.Count);
        // An empty call list shows that creating a gear neither loads nor shows its ad.
        Assert.All(scene.Sdk.BannerViews.Cast<ScriptedAd>().Concat(scene.Sdk.InterstitialAds).Concat(scene.Sdk.RewardedAds), ad => Assert.Empty(ad.Calls));
        // Banners and rectangles give their state through IAdView, the other two through
        // IFullScreenAd, hence the two casts. OfType drops the nulls of ad types without a gear.
        Assert.All(new object?[] { ads.Gear<IGBanner>(), ads.Gear<IGRectangle>(), ads.Gear<IGInterstitial>(), ads.Gear<IGRewardBasedVideo>() }.OfType<object>(),
            gear => Assert.Equal(AdState.None, gear is IAdView view ? view.AdStateCurrent : ((IFullScreenAd)gear).AdStateCurrent));
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void TheBannerAndRectangleSizesAndUnitIdsComeFromTheirTypes()
    {
        using var scene = AdsScene.Start(AdsScene.Settings(banner: AdMedia.Admob, rectangle: AdMedia.Admob));

        Assert.Equal([("banner", AdSize.Banner), ("rectangle", AdSize.MediumRectangle)], scene.Sdk.BannerViews.Select(v => (v.UnitId, v.Size)));
        // The cast holds for the rectangle as well, since its gear is also a GBanner.
        Assert.Equal(["banner", "rectangle"], [((GBanner)AdsScene.Module!.Gear<IGBanner>()!).UnitId, ((GBanner)AdsScene.Module.Gear<IGRectangle>()!).UnitId]);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void TheDomainIsRegisteredFromAwakeAndTheAdGearsOutliveItsDestruction()
    {
        using var scene = AdsScene.Start(AdsScene.Settings(AdMedia.Admob));
        // Kept in a local because AdsScene.Module looks the domain up again on each read, and the
        // domain is unregistered after the destruction.
        var ads = AdsScene.Module!;

        Assert.Same(ads.GoSelf.Transform, ads.TrSelf);
        Engine.Object.Destroy(ads.GoSelf);
        // The checks below look at the module after a frame has passed, when the destruction has
        // been carried out.
        scene.Host.Step();

        Assert.IsType<AdsStateDestroy>(ads.CurrentState);
        Assert.False(V.HasDomain<AdsDomain>());
        Assert.True(ads.HasGear<IGInterstitial>() && ads.HasGear<IGBanner>());
        // The gears stay on the module and the interstitial's SDK object is not destroyed along
        // with the game object.
        Assert.DoesNotContain(scene.Sdk.InterstitialAds.Single().Calls, c => c == "Destroy");
        scene.Host.AssertNoErrors();
    }

    /// <summary>
    /// The last two rows cast numbers outside the enum, one above and one below its named values.
    /// </summary>
    [Theory]
    [InlineData(AdBannerPosition.Top, AdPosition.Top)]
    [InlineData(AdBannerPosition.Center, AdPosition.Center)]
    [InlineData(AdBannerPosition.Bottom, AdPosition.Bottom)]
    [InlineData((AdBannerPosition)3, AdPosition.Bottom)]
    [InlineData((AdBannerPosition)(-1), AdPosition.Bottom)]
    public void PositionsConvertToTheSdksCodesAndAnUnknownOneToTheBottom(AdBannerPosition position, AdPosition expected)
    {
        Assert.Equal(expected, GAdViewAdmob.ConvertToAdPosition(position));
        // The numbers are checked as well as the names, because the comparison above would still
        // pass if the enum's members were renumbered.
        Assert.Equal(expected switch { AdPosition.Top => 0, AdPosition.Center => 6, _ => 1 }, (int)GAdViewAdmob.ConvertToAdPosition(position));
    }

    [Fact]
    public void TheShippedSettingsServeTheInterstitialAndRewardedVideoAndCarryNoKeys()
    {
        // An empty scene registers no settings of its own under the path, as AdsScene does, so the
        // load gives the shipped ones.
        using var host = new Engine.Hosting.TestHost(_ => { });
        var settings = Engine.Resources.Load<AdsSettings>(AdsBehaviour.SETTINGS_PATH)!;

        Assert.Equal((AdMedia.None, AdMedia.None, AdMedia.Admob, AdMedia.Admob),
            (settings.AdMediaBanner, settings.AdMediaRectangle, settings.AdMediaInterstitial, settings.AdMediaRewardBasedVideo));
        Assert.Equal(["", "", ""], [settings.AppLovinSdkKey, settings.IronSourceAppKey_Android, settings.IronSourceAppKey_iOS]);
        Assert.Equal(10f, settings.ShowOpenTimeout);
        Assert.Equal(settings.InterstitialAdmobUnitId_Android, settings.GetAdmobUnitId(AdType.Interstitial));
        Assert.Equal("", settings.GetAdmobUnitId((AdType)7));
        // AppLovin has no rectangle, so asking for its unit id throws, while a type outside the
        // enum is answered without an exception.
        Assert.Equal(AdsDef.ERROR_UNSUPPORTED_PLATFORM, Assert.Throws<InvalidOperationException>(() => settings.GetAppLovinUnitId(AdType.Rectangle)).Message);
        Assert.Equal("", settings.GetAppLovinUnitId((AdType)7));
    }
}
