/*
 * An empty step between awake and work; the gears come with work.
 */
namespace Varnholt.Core.Timers;

public class TempraStateReady : BaseState<Tempra>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
