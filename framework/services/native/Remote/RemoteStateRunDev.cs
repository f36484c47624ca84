/*
 * Changes nothing on entry or exit; the boot state's table and gears stay in use.
 */
using Varnholt.Core;

namespace Varnholt.Outra.Remote;

public class RemoteStateRunDev : BaseState<Remote>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
