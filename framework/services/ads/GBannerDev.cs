/*
 * Gives the inherited do-nothing ad view the IGBanner type, so it can take the bound network
 * banner's place.
 */
namespace Varnholt.Services.Ads;

public class GBannerDev : GAdViewDev, IGBanner
{
}
