using Varnholt.Core;

namespace Varnholt.HyperCasual;

public class HyperCasualStateDestroy : SemiSingletonStateDestroy<HyperCasual>
{
    /// <summary>A module destroyed before it was ready has no counter gears to remove.</summary>
    protected override void EnterSemiSingleton()
    {
        if (!Domain.HasGear<GProgress>())
            return;
        Domain.RemoveGear<GProgress>();
        Domain.RemoveGear<GCurrency>();
        Domain.RemoveGear<GReward>();
    }
}
