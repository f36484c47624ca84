using Engine;

namespace Varnholt.HyperCasual;

/// <summary>The settings asset "HyperCasual/HyperCasualSettings".</summary>
public class HyperCasualSettings : SettingsAsset
{
    /// <summary>The most misses that still earn three stars.</summary>
    public float Threshold3Stars;

    /// <summary>The most misses that still earn two stars.</summary>
    public float Threshold2Stars;

    /// <summary>By <see cref="RewardType"/>: the count needed for one reward, a positive number.</summary>
    public int[] NumArrRequiredForReward = new int[(int)RewardType.Max];
}
