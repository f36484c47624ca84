/*
 * Gives the ads tests a running scene and quick access to what they look at. Start passes the
 * settings to the constructor, which installs them with the scripted SDK, adds the modules and
 * steps the host until they are ready. Tests then drive Host, read the recorded calls from Sdk and
 * move Clock by hand. Disposing the scene disposes the host.
 */
using Engine.Hosting;
using Framework.Tests.Kernel;
using Framework.Tests.Screens;
using Framework.Tests.Timers;
using Varnholt.Analytics;
using Varnholt.Analytics.Sdk;
using Varnholt.Core;
using Varnholt.Core.Timers;
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;
using AdsDomain = Varnholt.Services.Ads.Ads;

namespace Framework.Tests.Ads;

/// <summary>
/// A first scene with the modules the ads need (screens, resources, timers, analytics, ads) on scripted SDKs and a
/// manual clock, stepped until the ads module runs and analytics works.
/// </summary>
sealed class AdsScene : IDisposable
{
    AdsScene(AdsSettings settings, IAnalyticsSdk? analyticsSdk)
    {
        Host = ScreensScene.Host(() =>
        {
            Engine.Resources.Register(AdsBehaviour.SETTINGS_PATH, () => settings);
            Engine.Resources.Register(AnalyticsBehaviour.SETTINGS_PATH, () => new AnalyticsSettings());
            // The SDK is reached through a static property, so each new scene puts its own in
            // place of the previous one.
            AdsSdk.Current = Sdk;
            // Without an analytics SDK from the test, the one already set stays in use.
            AnalyticsSdk.Current = analyticsSdk ?? AnalyticsSdk.Current;
        },
            () => KernelScene.Module<StashelBehaviour>("Stashel"),
            () => TempraModule.On(Clock),
            () => KernelScene.Module<AnalyticsBehaviour>("Analytics"),
            () => KernelScene.Module<AdsBehaviour>("Ads"));
        // The modules get ready in different frames, so the wait covers the ads, analytics and the
        // first experience together. The null checks are needed because a domain may not be
        // registered yet in the early frames.
        Host.StepUntil(() => Module?.CurrentState is AdsStateRun && V.Domain<Varnholt.Analytics.Analytics>()?.CurrentState is AnalyticsStateWork
            && ScreensScene.Module.ExperienceState == ExperienceState.Ready && ScreensScene.Module.CurrentExperience is not null, 60);
    }

    public TestHost Host { get; }

    /// <summary>
    /// Property initializers run before the constructor's body, so the setup above can already use
    /// this and the clock.
    /// </summary>
    public ScriptedAdsSdk Sdk { get; } = new();

    public ManualClock Clock { get; } = new();

    /// <summary>
    /// Looked up on each read, so it follows the registration; take a local copy before destroying
    /// the module.
    /// </summary>
    public static AdsDomain? Module => V.Domain<AdsDomain>();

    public static bool BlockerOn => ScreensScene.Module.ImageSystemTouchBlocker.Enabled;

    public static StopFlags Flags => V.Domain<Tempra>()!.StopFlagsCurrent;

    /// <summary>Every ad type served by <paramref name="media"/> unless given, with unit ids named after their type.</summary>
    public static AdsSettings Settings(AdMedia media = AdMedia.None, AdMedia? banner = null, AdMedia? rectangle = null,
        AdMedia? interstitial = null, AdMedia? rewarded = null, float showOpenTimeout = 10f) => new()
    {
        AdmobAppId_Android = "app",
        AdMediaBanner = banner ?? media,
        BannerAdmobUnitId_Android = "banner",
        AdMediaRectangle = rectangle ?? media,
        RectangleAdmobUnitId_Android = "rectangle",
        AdMediaInterstitial = interstitial ?? media,
        InterstitialAdmobUnitId_Android = "interstitial",
        AdMediaRewardBasedVideo = rewarded ?? media,
        RewardBasedVideoAdmobUnitId_Android = "rewarded",
        ShowOpenTimeout = showOpenTimeout,
    };

    /// <summary>
    /// Returns after the constructor's wait, so callers can use Module and its gears straight away.
    /// </summary>
    public static AdsScene Start(AdsSettings settings, IAnalyticsSdk? analyticsSdk = null) => new(settings, analyticsSdk);

    public void Dispose() => Host.Dispose();
}
