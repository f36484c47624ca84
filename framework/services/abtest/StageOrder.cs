using Engine;

namespace Varnholt.ABTest;

public class StageOrder : SettingsAsset
{
    /// <summary>Stage numbers in play order.</summary>
    public int[] IntArrStageOrder = [];
}
