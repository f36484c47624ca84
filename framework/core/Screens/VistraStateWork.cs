/*
 * Attaches the gears that serve the running screens module, then requests the boot experience;
 * leaving the state detaches them.
 */
namespace Varnholt.Core;

public class VistraStateWork : BaseState<Vistra>
{
    public override void Enter()
    {
        Domain.AddGear<GRequestExperience>();
        Domain.AddGear<GScreenManager>();
        Domain.AddGear<GDialogManager>();
        Domain.AddGear<GTouchBlocker>();
        Domain.AddGear<GWaitingFor>();
        Domain.AddGear<GObserveOrientation>();
        Domain.AddGear<GTransition>();
        Domain.AddGear<GUpdateInRun>();
        // Comes last because the switch looks up the touch blocker and transition gears. The boot
        // name must be in ExperienceDict and curtain 0 must exist, or the request throws.
        Domain.Gear<GRequestExperience>()!.Request(VDef.BOOT_EXPERIENCE_NAME, 0, false);
    }

    public override void Exit()
    {
        Domain.RemoveGear<GRequestExperience>();
        Domain.RemoveGear<GScreenManager>();
        Domain.RemoveGear<GDialogManager>();
        Domain.RemoveGear<GTouchBlocker>();
        Domain.RemoveGear<GWaitingFor>();
        Domain.RemoveGear<GObserveOrientation>();
        Domain.RemoveGear<GTransition>();
        // Removes GUpdateInRun through the interface by which the hub's forwarder finds it.
        Domain.RemoveGear<IGUpdate>();
    }
}
