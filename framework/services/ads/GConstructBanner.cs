/*
 * On entry, passes the banner's network setting, its two gear types and a bottom-position create
 * step to AdGearConstruction.Add.
 */
using Varnholt.Core;

namespace Varnholt.Services.Ads;

public class GConstructBanner : Gear<Ads>
{
    protected override void EnterGear() =>
        AdGearConstruction.Add<IGBanner, GBannerAdmob, GBannerDev>(Domain, Domain.Settings.AdMediaBanner, banner => banner.Create(AdBannerPosition.Bottom));
}
