using Engine;
using Varnholt.Core;

namespace Varnholt.HyperCasual;

/// <summary>Star and key counts toward rewards, each stored under its own key.</summary>
public class GReward : Gear<HyperCasual>
{
    protected override void EnterGear()
    {
        foreach (var rewardType in new[] { RewardType.Star, RewardType.Key })
        {
            if (!PlayerPrefs.HasKey(Key(rewardType)))
            {
                Domain.NumArrPossessionsForReward[(int)rewardType] = 0;
                Save(rewardType);
            }
            Load(rewardType);
        }
    }

    /// <summary>One star for the game, three within the three-star misses, two within the two-star misses; collected and stored.</summary>
    public void HowManyStarsCanUserGet(int numMisses)
    {
        var settings = Domain.Settings;
        var stars = 1;
        if (numMisses <= settings.Threshold3Stars)
            stars = 3;
        else if (numMisses <= settings.Threshold2Stars)
            stars = 2;
        const int star = (int)RewardType.Star;
        Domain.NumArrPossessionsForRewardInGame[star] = stars;
        Domain.NumArrPossessionsForRewardPrevious[star] = Domain.NumArrPossessionsForReward[star];
        Domain.NumArrPossessionsForReward[star] += stars;
        Save(RewardType.Star);
    }

    /// <summary>
    /// Takes one reward's worth when enough is collected, the excess carrying over. A required count that is not
    /// positive is a settings fault: it is reported and no reward is given.
    /// </summary>
    public bool CanReceiveReward(RewardType rewardType)
    {
        var required = GetNumRequiredForReward(rewardType);
        if (required <= 0)
        {
            ErrorChannel.Report($"{nameof(HyperCasualSettings)}: {nameof(HyperCasualSettings.NumArrRequiredForReward)}[{rewardType}] is {required}; a reward needs a positive count.");
            return false;
        }
        var collected = Domain.NumArrPossessionsForReward[(int)rewardType];
        if (collected < required)
            return false;
        Domain.NumArrPossessionsForReward[(int)rewardType] = collected % required;
        Save(rewardType);
        return true;
    }

    public int GetNumPossessionsForReward(RewardType rewardType) => Domain.NumArrPossessionsForReward[(int)rewardType];

    public int GetNumPossessionsForRewardInGame(RewardType rewardType) => Domain.NumArrPossessionsForRewardInGame[(int)rewardType];

    public int GetNumPossessionsForRewardPrevious(RewardType rewardType) => Domain.NumArrPossessionsForRewardPrevious[(int)rewardType];

    public int GetNumRequiredForReward(RewardType rewardType) => Domain.Settings.NumArrRequiredForReward[(int)rewardType];

    public void Save(RewardType rewardType) => StoredInt.Save(Key(rewardType), Domain.NumArrPossessionsForReward[(int)rewardType]);

    public void Load(RewardType rewardType) => Domain.NumArrPossessionsForReward[(int)rewardType] = PlayerPrefs.GetInt(Key(rewardType));

    static string Key(RewardType rewardType) => rewardType switch
    {
        RewardType.Star => HyperCasualDef.PP_KEY_NUM_STARS_EARNED,
        RewardType.Key => HyperCasualDef.PP_KEY_NUM_KEYS_EARNED,
        _ => throw new ArgumentOutOfRangeException(nameof(rewardType), rewardType, "Only stars and keys are counted."),
    };
}
