/*
 * Does nothing on entry or exit; the canvas merely passes through it.
 */
namespace Varnholt.Core;

public class VSceneStateReady : BaseState<VCanvas>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
