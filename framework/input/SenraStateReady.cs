/*
 * Fills the gesture table, whose outer array SenraStateAwake must have allocated.
 */
using Varnholt.Core;

namespace Varnholt.Input;

public class SenraStateReady : BaseState<Senra>
{
    public override void Enter() => Domain.BuildGestures();

    public override void Exit()
    {
    }
}
