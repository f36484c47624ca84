namespace Varnholt.Services.Ads;

/// <summary>A rewarded video that is ready as soon as it loads and closed with the reward as soon as it shows.</summary>
public class GRewardBasedVideoDev : GRewardBasedVideo
{
    public override void Create()
    {
    }

    protected override void LoadInternal() => AdStateCurrent = AdState.Ready;

    protected override void ShowInternal()
    {
        AdStateCurrent = AdState.Closed;
        IsRewarded = true;
    }
}
