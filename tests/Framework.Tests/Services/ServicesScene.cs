using Engine;
using Engine.Hosting;
using Framework.Tests.Ads;
using Framework.Tests.Kernel;
using Framework.Tests.Screens;
using Framework.Tests.Timers;
using Varnholt.ABTest;
using Varnholt.Analytics;
using Varnholt.Core;
using Varnholt.HyperCasual;
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;
using AdsDomain = Varnholt.Services.Ads.Ads;
using HyperCasualDomain = Varnholt.HyperCasual.HyperCasual;

namespace Framework.Tests.Services;

/// <summary>
/// A first scene with the A/B-test and hyper-casual modules and the modules they need, on scripted ads (a development
/// interstitial: a refused show loads it, the next shows and closes at once), a manual clock and a given store, stepped
/// until both modules work. The same store carried into a second scene is a second start of the application.
/// </summary>
sealed class ServicesScene : IDisposable
{
    ServicesScene(ABTestSettings abTest, HyperCasualSettings hyperCasual, IPrefsStore store, Action? register)
    {
        Host = ScreensScene.Host(() =>
        {
            PlayerPrefs.UseStore(store);
            Engine.Resources.Register(AdsBehaviour.SETTINGS_PATH, () => AdsScene.Settings(interstitial: AdMedia.AppLovin));
            Engine.Resources.Register(AnalyticsBehaviour.SETTINGS_PATH, () => new AnalyticsSettings());
            Engine.Resources.Register(HyperCasualBehaviour.SETTINGS_PATH, () => hyperCasual);
            Engine.Resources.Register(ABTestBehaviour.SETTINGS_PATH, () => abTest);
            AdsSdk.Current = new ScriptedAdsSdk();
            register?.Invoke();
        },
            () => KernelScene.Module<StashelBehaviour>("Stashel"),
            () => TempraModule.On(Clock),
            () => KernelScene.Module<AnalyticsBehaviour>("Analytics"),
            () => KernelScene.Module<AdsBehaviour>("Ads"),
            () => KernelScene.Module<HyperCasualBehaviour>("HyperCasual"),
            () => KernelScene.Module<ABTestBehaviour>("ABTest"));
        Host.StepUntil(() => AB?.CurrentState is ABTestStateWork && HyperCasual?.CurrentState is HyperCasualStateWork, 120);
    }

    public TestHost Host { get; }

    public ManualClock Clock { get; } = new();

    public static ABTest? AB => V.Domain<ABTest>();

    public static HyperCasualDomain? HyperCasual => V.Domain<HyperCasualDomain>();

    public static AdsDomain Ads => V.Domain<AdsDomain>()!;

    public static T Gear<T>() where T : class, IGear =>
        AB?.Gear<T>() ?? HyperCasual?.Gear<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is at work.");

    public static ServicesScene Start(ABTestSettings abTest, HyperCasualSettings? hyperCasual = null, IPrefsStore? store = null, Action? register = null) =>
        new(abTest, hyperCasual ?? new HyperCasualSettings(), store ?? new MemoryPrefsStore(), register);

    /// <summary>A stage test of the given stage orders, variants named "S0", "S1"….</summary>
    public static ABTestDataStage StageTest(int numTests, params int[][] orders) => new()
    {
        NumTests = numTests,
        NameArrDimension = [.. orders.Select((_, i) => $"S{i}")],
        StageOrderArr = [.. orders.Select(order => new StageOrder { IntArrStageOrder = order })],
    };

    /// <summary>An ads test of the given configurations, variants named "A0", "A1"….</summary>
    public static ABTestDataAds AdsTest(int numTests, params ShowConfig[] configs) => new()
    {
        NumTests = numTests,
        NameArrDimension = [.. configs.Select((_, i) => $"A{i}")],
        ShowConfigArr = configs,
    };

    public static ABTestSettings Tests(params ABTestData[] tests) => new() { AbTestDataArr = tests };

    public void Dispose() => Host.Dispose();
}
