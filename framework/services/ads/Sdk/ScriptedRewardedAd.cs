namespace Varnholt.Services.Ads.Sdk;

public sealed class ScriptedRewardedAd(string unitId, AdScript script, Random random) : ScriptedFullScreenAd(unitId, script, random), IRewardedAd
{
    public event Action? EarnedReward;

    /// <summary>The user watched to the end: the reward, reported next frame.</summary>
    public void EarnReward() => Later(1, Reward);

    protected override void Reward() => EarnedReward?.Invoke();
}
