namespace Varnholt.Services.Ads.Sdk;

/// <summary>
/// The ads SDK without a network: for tests and headless runs. Each ad follows a copy of <see cref="Script"/>
/// taken when it is made, and every ad made is kept for inspection.
/// </summary>
/// <param name="random">The generator of the fill rate's draws.</param>
public sealed class ScriptedAdsSdk(Random? random = null) : IAdsSdk
{
    readonly Random random = random ?? new Random();

    public AdScript Script { get; set; } = new();

    /// <summary>The app ids of the initialisations, in order.</summary>
    public List<string> Initializations { get; } = [];

    public List<ScriptedBannerView> BannerViews { get; } = [];

    public List<ScriptedInterstitialAd> InterstitialAds { get; } = [];

    public List<ScriptedRewardedAd> RewardedAds { get; } = [];

    public void Initialize(string appId) => Initializations.Add(appId);

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position) =>
        Keep(BannerViews, new ScriptedBannerView(unitId, size, position, Script.Copy(), random));

    public IInterstitialAd CreateInterstitialAd(string unitId) => Keep(InterstitialAds, new ScriptedInterstitialAd(unitId, Script.Copy(), random));

    public IRewardedAd CreateRewardedAd(string unitId) => Keep(RewardedAds, new ScriptedRewardedAd(unitId, Script.Copy(), random));

    static T Keep<T>(List<T> list, T ad)
    {
        list.Add(ad);
        return ad;
    }
}
