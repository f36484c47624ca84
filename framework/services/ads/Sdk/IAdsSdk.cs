namespace Varnholt.Services.Ads.Sdk;

/// <summary>
/// The mobile ads SDK, as far as the ads gears use it. Every notification of the ad objects it makes
/// arrives on the main thread at the start of a later frame, never inside the call that caused it.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Nothing waits for the initialisation to finish.</summary>
    void Initialize(string appId);

    /// <summary>A view that is visible unless hidden, and shows its ad once one is loaded.</summary>
    IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitialAd(string unitId);

    IRewardedAd CreateRewardedAd(string unitId);
}
