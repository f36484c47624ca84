using Varnholt.Services.Ads.Sdk;

namespace Varnholt.Services.Ads;

/// <summary>A standard banner of the bound network.</summary>
public class GBannerAdmob : GAdViewAdmob, IGBanner
{
    public override void Create(AdBannerPosition position) => CreateView(AdType.Banner, AdSize.Banner, position);
}
