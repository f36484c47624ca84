using Varnholt.Core;
using Varnholt.Services.Ads.Sdk;

namespace Varnholt.Services.Ads;

/// <summary>Initialises the SDK and builds the ad gears the settings name; the gears outlive the state.</summary>
public class AdsStateReady : BaseState<Ads>
{
    public override void Enter()
    {
        AdsSdk.Current.Initialize(Domain.Settings.AdmobAppId_Android);
        Domain.CanUseAdmobAds = true;
        Domain.AddGear<GConstructBanner>();
        Domain.AddGear<GConstructRectangle>();
        Domain.AddGear<GConstructInterstitial>();
        Domain.AddGear<GConstructRewardBasedVideo>();
    }

    public override void Exit()
    {
        Domain.RemoveGear<GConstructBanner>();
        Domain.RemoveGear<GConstructRectangle>();
        Domain.RemoveGear<GConstructInterstitial>();
        Domain.RemoveGear<GConstructRewardBasedVideo>();
    }
}
