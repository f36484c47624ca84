/*
 * Gives the domain its currency event and its reward counts before the ready state adds the
 * counter gears.
 */
using Varnholt.Core;

namespace Varnholt.HyperCasual;

public class HyperCasualStateAwake : SemiSingletonStateAwake<HyperCasual>
{
    protected override void EnterSemiSingleton()
    {
        var domain = Domain;
        domain.VEvChangeCurrency = new VEvent<int>();
        // Indexed by RewardType: Max is 2, so slot 0 counts stars and slot 1 keys.
        domain.NumArrPossessionsForReward = new int[(int)RewardType.Max];
        domain.NumArrPossessionsForRewardInGame = new int[(int)RewardType.Max];
        domain.NumArrPossessionsForRewardPrevious = new int[(int)RewardType.Max];
    }

    protected override void ExitSemiSingleton()
    {
    }
}
