namespace Varnholt.Services.Ads;

/// <summary>
/// The ads settings asset "Ads/AdsSettings": per ad type the network that serves it, and the networks'
/// ids and keys. Only the Android values are read; the keys are secrets of the asset and never logged.
/// </summary>
public class AdsSettings
{
    public string AdmobAppId_iOS = "";
    public string AdmobAppId_Android = "";
    public string AppLovinSdkKey = "";
    public string IronSourceAppKey_iOS = "";
    public string IronSourceAppKey_Android = "";

    public AdMedia AdMediaBanner;
    public string BannerAdmobUnitId_iOS = "";
    public string BannerAdmobUnitId_Android = "";
    public string BannerAppLovinUnitId_iOS = "";
    public string BannerAppLovinUnitId_Android = "";

    public AdMedia AdMediaRectangle;
    public string RectangleAdmobUnitId_iOS = "";
    public string RectangleAdmobUnitId_Android = "";

    public AdMedia AdMediaInterstitial;
    public string InterstitialAdmobUnitId_iOS = "";
    public string InterstitialAdmobUnitId_Android = "";
    public string InterstitialAppLovinUnitId_iOS = "";
    public string InterstitialAppLovinUnitId_Android = "";

    public AdMedia AdMediaRewardBasedVideo;
    public string RewardBasedVideoAdmobUnitId_iOS = "";
    public string RewardBasedVideoAdmobUnitId_Android = "";
    public string RewardBasedVideoAppLovinUnitId_iOS = "";
    public string RewardBasedVideoAppLovinUnitId_Android = "";

    /// <summary>Seconds a granted interstitial or rewarded show may take to open before its helper gives it up.</summary>
    public float ShowOpenTimeout = 10f;

    public string GetAdmobUnitId(AdType adType) => adType switch
    {
        AdType.Banner => BannerAdmobUnitId_Android,
        AdType.Rectangle => RectangleAdmobUnitId_Android,
        AdType.Interstitial => InterstitialAdmobUnitId_Android,
        AdType.RewardBasedVideo => RewardBasedVideoAdmobUnitId_Android,
        _ => "",
    };

    public string GetAppLovinUnitId(AdType adType) => adType switch
    {
        AdType.Banner => BannerAppLovinUnitId_Android,
        AdType.Rectangle => throw new InvalidOperationException(AdsDef.ERROR_UNSUPPORTED_PLATFORM),
        AdType.Interstitial => InterstitialAppLovinUnitId_Android,
        AdType.RewardBasedVideo => RewardBasedVideoAppLovinUnitId_Android,
        _ => "",
    };

    public string GetAdmobAppId() => AdmobAppId_Android;

    public string GetIronSourceAppId() => IronSourceAppKey_Android;
}
