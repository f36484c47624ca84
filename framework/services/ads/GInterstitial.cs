using Varnholt.Analytics;

namespace Varnholt.Services.Ads;

public abstract class GInterstitial : GFullScreenAd, IGInterstitial
{
    public abstract void Create();

    public abstract void Destroy();

    protected override void ReportFailure(GEventAds eventAds, string namePlacement) => eventAds.SendInterstitialFailure(namePlacement);

    protected override void ReportSuccess(GEventAds eventAds, string namePlacement) => eventAds.SendInterstitialSuccess(namePlacement);

    /// <summary>The ad counts as closed at once, so a helper waiting on it goes on; the SDK's own close follows.</summary>
    protected override void OnLeaveApplicationWhenAdsClick()
    {
        CountClick(AdsDef.KEY_NUM_CLICK_INTERSTITIAL);
        AdStateCurrent = AdState.Closed;
    }
}
