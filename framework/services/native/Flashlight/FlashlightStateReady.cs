/*
 * A resting state between warm-up and work that changes nothing.
 */
using Varnholt.Core;

namespace Varnholt.Flashlight;

public class FlashlightStateReady : BaseState<Flashlight>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
