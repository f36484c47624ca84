/*
 * Adds no gears, so queued loads are not served in this state.
 */
namespace Varnholt.Core;

public class StashelStateReady : BaseState<Stashel>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
