/*
 * Selects which unit id AdsSettings returns; Rectangle throws for AppLovin.
 */
namespace Varnholt.Services.Ads;

public enum AdType
{
    Banner = 0,
    Rectangle = 1,
    Interstitial = 2,
    RewardBasedVideo = 3,
}
