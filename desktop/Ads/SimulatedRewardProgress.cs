using Engine;
using Engine.UI;
using Varnholt.Services.Ads.Sdk;

namespace Desktop.Ads;

/// <summary>The rewarded ad's progress: it fills from each opening, and once full the user has earned the reward.</summary>
public sealed class SimulatedRewardProgress : Behaviour
{
    public const float DURATION = 5f;

    public ScriptedRewardedAd Ad = null!;
    public Image Fill = null!;
    public Text Label = null!;
    float elapsed;
    bool rewarded;

    protected internal override void OnEnable()
    {
        elapsed = 0f;
        rewarded = false;
    }

    protected internal override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        Fill.FillAmount = Mathf.Clamp01(elapsed / DURATION);
        if (!rewarded && elapsed >= DURATION)
        {
            rewarded = true;
            Ad.EarnReward();
        }
        Label.Value = rewarded ? "Reward earned" : $"Reward in {Mathf.CeilToInt(DURATION - elapsed)} s";
    }
}
