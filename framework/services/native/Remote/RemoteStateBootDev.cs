/*
 * Creates the empty value table and the gears that read and fill it.
 */
using Varnholt.Core;

namespace Varnholt.Outra.Remote;

public class RemoteStateBootDev : BaseState<Remote>
{
    public override void Enter()
    {
        Domain.DefaultDict = [];
        Domain.AddGear<GRemoteGetterDev>();
        Domain.AddGear<GRemoteSetterDev>();
        // Comes last because its EnterGear stores a default through the setter gear, which writes
        // to DefaultDict.
        Domain.AddGear<GDefaultValues>();
    }

    public override void Exit()
    {
    }
}
