/*
 * On entry, passes the interstitial's network setting, its two gear types and a create step to
 * AdGearConstruction.Add.
 */
using Varnholt.Core;

namespace Varnholt.Services.Ads;

public class GConstructInterstitial : Gear<Ads>
{
    protected override void EnterGear() =>
        AdGearConstruction.Add<IGInterstitial, GInterstitialAdmob, GInterstitialDev>(Domain, Domain.Settings.AdMediaInterstitial, interstitial => interstitial.Create());
}
