using Varnholt.Core;

namespace Varnholt.HyperCasual;

/// <summary>The hyper-casual module's domain: progress, currency and reward counts, and the loaded stage scene.</summary>
public class HyperCasual : ObjectDomain
{
    public ResourceHandler<HyperCasualSettings> HyperCasualSettings = null!;

    /// <summary>The stage scene that <see cref="GLoadStage"/> loaded; empty after its unload.</summary>
    public string SceneNameLevel = "";

    /// <summary>The lifecycle component of the loaded stage scene's first root object.</summary>
    public IBaseBehaviour? IBaseBehaviourLevel;

    /// <summary>Set when the module becomes ready; nothing reads it yet.</summary>
    public int NumStagesInBlock;

    public int NumClearedLevels;

    /// <summary>Raised with the new currency value after every change.</summary>
    public VEvent<int> VEvChangeCurrency = null!;

    public int InGameCurrency;

    /// <summary>The pending currency reward: set by SetTemp, paid out and cleared by Claim.</summary>
    public int InGameCurrencyTemp;

    /// <summary>By <see cref="RewardType"/>: the count collected toward the next reward.</summary>
    public int[] NumArrPossessionsForReward = null!;

    /// <summary>By <see cref="RewardType"/>: the count earned in the last game.</summary>
    public int[] NumArrPossessionsForRewardInGame = null!;

    /// <summary>By <see cref="RewardType"/>: the count before the last game's addition.</summary>
    public int[] NumArrPossessionsForRewardPrevious = null!;

    internal HyperCasualSettings Settings => HyperCasualSettings.Value!;
}
