namespace Varnholt.Services.Ads.Sdk;

public sealed class ScriptedRewardedAd(string unitId, AdScript script) : ScriptedFullScreenAd(unitId, script), IRewardedAd
{
    public event Action? EarnedReward;

    protected override void Reward() => EarnedReward?.Invoke();
}
