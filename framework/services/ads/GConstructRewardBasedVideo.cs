/*
 * On entry, passes the rewarded video's network setting, its two gear types and a create step to
 * AdGearConstruction.Add.
 */
using Varnholt.Core;

namespace Varnholt.Services.Ads;

public class GConstructRewardBasedVideo : Gear<Ads>
{
    protected override void EnterGear() =>
        AdGearConstruction.Add<IGRewardBasedVideo, GRewardBasedVideoAdmob, GRewardBasedVideoDev>(Domain, Domain.Settings.AdMediaRewardBasedVideo, video => video.Create());
}
