using System.Globalization;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Framework.Tests.Timers;
using Varnholt.Analytics;
using Varnholt.Analytics.Sdk;
using Varnholt.Core;
using Varnholt.Core.Timers;

namespace Framework.Tests.Analytics;

/// <summary>
/// The resources, timer and analytics modules on a manual clock, under a pinned culture, with the analytics SDK
/// given; <see cref="Start"/> steps until analytics works.
/// </summary>
sealed class AnalyticsScene : IDisposable
{
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    AnalyticsScene(IAnalyticsSdk sdk, string cultureName, ManualClock? clock)
    {
        CultureInfo.CurrentCulture = new CultureInfo(cultureName);
        Clock = clock ?? new ManualClock();
        Host = new TestHost(KernelScene.With(
            () => KernelScene.Module<StashelBehaviour>("Stashel"),
            () =>
            {
                var go = KernelScene.Module<TempraBehaviour>("Tempra");
                go.GetComponent<TempraBehaviour>()!.Domain.Clock = Clock;
                return go;
            },
            () =>
            {
                Engine.Resources.Register(AnalyticsBehaviour.SETTINGS_PATH, () => new AnalyticsSettings());
                Engine.Application.SetSystemLanguage("Japanese");
                AnalyticsSdk.Current = sdk;
                return KernelScene.Module<AnalyticsBehaviour>("Analytics");
            }));
    }

    public TestHost Host { get; }

    public ManualClock Clock { get; }

    public static Varnholt.Analytics.Analytics Module => V.Domain<Varnholt.Analytics.Analytics>()!;

    public static T Gear<T>() where T : class, IGear => Module.Gear<T>()!;

    /// <param name="clock">The timers' clock, also the UTC clock of the login records; a new one unless given.</param>
    public static AnalyticsScene Start(IAnalyticsSdk sdk, string culture = "ja-JP", ManualClock? clock = null)
    {
        var scene = new AnalyticsScene(sdk, culture, clock);
        scene.Host.StepUntil(() => V.Domain<Varnholt.Analytics.Analytics>()?.CurrentState is AnalyticsStateWork, 30);
        return scene;
    }

    /// <summary>The scene without stepping: the modules are awake.</summary>
    public static AnalyticsScene Awake(IAnalyticsSdk sdk) => new(sdk, "ja-JP", null);

    public void Dispose()
    {
        try
        {
            Host.Dispose();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
