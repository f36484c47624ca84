using Varnholt.Services.Ads.Sdk;

namespace Varnholt.Services.Ads;

/// <summary>The rewarded video of the bound network: one SDK ad, made once and reused for every load and show.</summary>
public class GRewardBasedVideoAdmob : GRewardBasedVideo
{
    public IRewardedAd? RewardBasedVideo { get; private set; }

    public override void Create()
    {
        UnitId = Domain.Settings.GetAdmobUnitId(AdType.RewardBasedVideo);
        RewardBasedVideo = AdsSdk.Current.CreateRewardedAd(UnitId);
        RewardBasedVideo.Loaded += OnLoaded;
        RewardBasedVideo.FailedToLoad += OnFailedToLoad;
        RewardBasedVideo.Opening += OnOpened;
        RewardBasedVideo.Closed += OnClosed;
        RewardBasedVideo.EarnedReward += OnRewarded;
    }

    protected override void LoadInternal() => Ad().LoadAd();

    protected override void ShowInternal() => Ad().Show();

    IRewardedAd Ad() => RewardBasedVideo ?? throw new InvalidOperationException("The rewarded video has not been created.");
}
