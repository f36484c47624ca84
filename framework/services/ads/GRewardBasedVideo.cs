/*
 * Adds a reward flag to the full-screen ad's state machine and sends its results to the
 * rewarded-video analytics events. Show clears the flag, OnRewarded sets it, and
 * GRewardBasedVideoHelper reads it after the close.
 */
using Varnholt.Analytics;

namespace Varnholt.Services.Ads;

public abstract class GRewardBasedVideo : GFullScreenAd, IGRewardBasedVideo
{
    public bool IsRewarded { get; protected set; }

    public abstract void Create();

    public override bool Show(string namePlacement)
    {
        // Cleared before the base call because GRewardBasedVideoDev grants the reward inside
        // ShowInternal; a refused show clears it too.
        IsRewarded = false;
        return base.Show(namePlacement);
    }

    protected override void ReportFailure(GEventAds eventAds, string namePlacement) => eventAds.SendRewardBasedVideoFailure(namePlacement);

    protected override void ReportSuccess(GEventAds eventAds, string namePlacement) => eventAds.SendRewardBasedVideoSuccess(namePlacement);

    /// <summary>
    /// Looking counts as open in GFullScreenAdHelper, so its time-out does not apply.
    /// </summary>
    protected virtual void OnStarted() => AdStateCurrent = AdState.Looking;

    /// <summary>The state is left as it is.</summary>
    protected virtual void OnRewarded() => IsRewarded = true;

    protected override void OnLeaveApplicationWhenAdsClick() => CountClick(AdsDef.KEY_NUM_CLICK_REWARD_BASED_VIDEO);
}
