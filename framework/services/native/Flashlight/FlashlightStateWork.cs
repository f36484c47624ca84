/*
 * Holds the flashlight gears while the domain works; a gear added in Enter needs its removal in
 * Exit.
 */
using Varnholt.Core;

namespace Varnholt.Flashlight;

public class FlashlightStateWork : BaseState<Flashlight>
{
    public override void Enter()
    {
        Domain.AddGear<GSwitchFlashlight>();
        Domain.AddGear<GGetState>();
        Domain.AddGear<GCanUseFlashlight>();
        Domain.AddGear<GApplicationFocusInWork>();
    }

    public override void Exit()
    {
        Domain.RemoveGear<GSwitchFlashlight>();
        Domain.RemoveGear<GGetState>();
        Domain.RemoveGear<GCanUseFlashlight>();
        // Added as GApplicationFocusInWork, but removed through the interface it implements.
        Domain.RemoveGear<IGApplicationFocus>();
    }
}
