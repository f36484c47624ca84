using Engine;

namespace Varnholt.ABTest;

/// <summary>The stage test at work: the stage order of the variant in force.</summary>
public class GABTestStage : GABTest
{
    protected override void EnterGear() => SetDimension(Data);

    public int[] GetStageOrder() => Data.StageOrderArr[Data.IndexDimension].IntArrStageOrder;

    /// <summary>Forces the variant and stores it; an index outside the test is an argument error and stores nothing.</summary>
    public void SetIndex(int index)
    {
        var data = Data;
        if (!data.HoldsVariant(index))
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Stage test {data.NumTests} has {Math.Min(data.NameArrDimension.Length, data.StageOrderArr.Length)} variants.");
        data.IndexDimension = index;
        PlayerPrefs.SetInt(data.PpKey, index);
        PlayerPrefs.Save();
    }

    ABTestDataStage Data => Domain.Gear<GSetGetABTestData>()!.Get<ABTestDataStage>();
}
