using Varnholt.Core;

namespace Varnholt.ABTest;

public class ABTestStateDestroy : SemiSingletonStateDestroy<ABTest>
{
    /// <summary>A module destroyed before it was ready has no registry to remove.</summary>
    protected override void EnterSemiSingleton()
    {
        if (Domain.HasGear<GSetGetABTestData>())
            Domain.RemoveGear<GSetGetABTestData>();
    }
}
