/*
 * Sets the stage block size to 1 and adds the counter gears.
 */
using Varnholt.Core;

namespace Varnholt.HyperCasual;

/// <summary>The counter gears, from here to destruction.</summary>
public class HyperCasualStateReady : BaseState<HyperCasual>
{
    public override void Enter()
    {
        Domain.NumStagesInBlock = 1;
        Domain.AddGear<GProgress>();
        Domain.AddGear<GCurrency>();
        Domain.AddGear<GReward>();
    }

    /// <summary>
    /// Removes nothing: the gears stay through the work state until HyperCasualStateDestroy takes
    /// them out.
    /// </summary>
    public override void Exit()
    {
    }
}
