/*
 * Stores the domain object's transform and clears the network flags, of which the Ready state
 * later sets only Admob's.
 */
using Varnholt.Core;

namespace Varnholt.Services.Ads;

public class AdsStateAwake : SemiSingletonStateAwake<Ads>
{
    protected override void EnterSemiSingleton()
    {
        Domain.TrSelf = Domain.GoSelf.Transform;
        Domain.CanUseAdmobAds = false;
        Domain.CanUseAppLovinAds = false;
        Domain.CanUseIronSourceAds = false;
    }

    protected override void ExitSemiSingleton()
    {
    }
}
