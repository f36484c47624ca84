namespace Varnholt.HyperCasual;

/// <summary>The kinds of reward counts; <see cref="Max"/> is their number.</summary>
public enum RewardType
{
    Star = 0,
    Key = 1,
    Max = 2,
}
