using Varnholt.Services.Ads.Sdk;

namespace Desktop.Ads;

/// <summary>
/// The ads SDK of the desktop: a network without traffic whose loads end after a short delay and fill at a set rate,
/// and whose ads are framed panels drawn in the window. Full-screen ads stay open until the user closes them.
/// </summary>
public sealed class SimulatedAdNetwork : IAdsSdk
{
    /// <summary>About half a second in the window.</summary>
    public const int LOAD_FRAMES = 30;

    readonly ScriptedAdsSdk network;
    SimulatedAdsOverlay? overlay;

    public SimulatedAdNetwork(double fillRate = 1, int? seed = null)
    {
        network = new ScriptedAdsSdk(seed is { } s ? new Random(s) : new Random())
        {
            Script = new AdScript { LoadFrames = LOAD_FRAMES, FillRate = fillRate, OpenFrames = 1, CloseFrames = 0 },
        };
    }

    /// <summary>Each notification as it is delivered, such as "dev-banner: loaded".</summary>
    public event Action<string>? Notified;

    /// <summary>The share of loads that bring an ad, for ads made before and after.</summary>
    public double FillRate
    {
        get => network.Script.FillRate;
        set
        {
            network.Script.FillRate = value;
            foreach (var ad in Ads())
                ad.Script.FillRate = value;
        }
    }

    public void Initialize(string appId) => network.Initialize(appId);

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position)
    {
        var view = (ScriptedBannerView)network.CreateBannerView(unitId, size, position);
        Report(view);
        view.LeavingApplication += () => Notify(view, "left the application");
        Overlay().Add(view);
        return view;
    }

    public IInterstitialAd CreateInterstitialAd(string unitId)
    {
        var ad = Drawn((ScriptedInterstitialAd)network.CreateInterstitialAd(unitId));
        ad.LeavingApplication += () => Notify(ad, "left the application");
        return ad;
    }

    public IRewardedAd CreateRewardedAd(string unitId)
    {
        var ad = Drawn((ScriptedRewardedAd)network.CreateRewardedAd(unitId));
        ad.EarnedReward += () => Notify(ad, "earned the reward");
        return ad;
    }

    IEnumerable<ScriptedAd> Ads() => network.BannerViews.Cast<ScriptedAd>().Concat(network.InterstitialAds).Concat(network.RewardedAds);

    SimulatedAdsOverlay Overlay() => overlay is { IsDestroyed: false } ? overlay : overlay = SimulatedAdsOverlay.Create();

    void Report(ScriptedAd ad)
    {
        ad.Loaded += () => Notify(ad, "loaded");
        ad.FailedToLoad += () => Notify(ad, "failed to load");
    }

    T Drawn<T>(T ad) where T : ScriptedFullScreenAd
    {
        Report(ad);
        ad.Opening += () => Notify(ad, "opening");
        ad.Closed += () => Notify(ad, "closed");
        Overlay().Add(ad);
        return ad;
    }

    void Notify(ScriptedAd ad, string what) => Notified?.Invoke($"{ad.UnitId}: {what}");
}
