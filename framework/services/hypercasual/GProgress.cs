/*
 * Keeps the cleared-level count on the domain, storing it after each change, and picks the stage
 * to play from it. The count itself keeps growing; only the lookup in the stage order wraps.
 * GGenerateText reads both for its texts.
 */
using Engine;
using Varnholt.ABTest;
using Varnholt.Core;

namespace Varnholt.HyperCasual;

public class GProgress : Gear<HyperCasual>
{
    protected override void EnterGear() => Domain.NumClearedLevels = StoredInt.LoadOrStart(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS);

    /// <summary>The stage test's order from the cleared-level count on, starting over after its last stage.</summary>
    public int GetPlayingStageNo()
    {
        var abTest = V.Domain<ABTest.ABTest>() ?? throw new InvalidOperationException("The stage to play comes from the A/B-test module's stage test.");
        var stageOrder = abTest.Gear<GABTestStage>()?.GetStageOrder()
            ?? throw new InvalidOperationException("The A/B-test module runs no stage test.");
        // With an order of 10 stages, 23 cleared levels give index 3, the fourth entry.
        return stageOrder[Domain.NumClearedLevels % stageOrder.Length];
    }

    public void GoNextStage()
    {
        Domain.NumClearedLevels++;
        Save();
    }

    /// <summary>A negative stage is an argument error and stores nothing.</summary>
    public void SetForceStage(int stageNumber)
    {
        // A negative count would give a negative remainder, and so an index outside the stage
        // order.
        ArgumentOutOfRangeException.ThrowIfNegative(stageNumber);
        Domain.NumClearedLevels = stageNumber;
        Save();
    }

    public void Save() => StoredInt.Save(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS, Domain.NumClearedLevels);

    public void Load() => Domain.NumClearedLevels = PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_NUM_CLEARED_LEVELS);
}
