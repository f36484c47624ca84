/*
 * Attaches the gears that load, play, mute and sweep sounds, and detaches them on exit.
 */
namespace Varnholt.Core.Sound;

public class SonellStateWork : BaseState<Sonell>
{
    public override void Enter()
    {
        Domain.AddGear<GLoadSound>();
        Domain.AddGear<GUnloadSound>();
        Domain.AddGear<GPlaySound>();
        Domain.AddGear<GMuteSound>();
        Domain.AddGear<GUpdateInWork>();
    }

    public override void Exit()
    {
        Domain.RemoveGear<GLoadSound>();
        Domain.RemoveGear<GUnloadSound>();
        Domain.RemoveGear<GPlaySound>();
        Domain.RemoveGear<GMuteSound>();
        // Removes GUpdateInWork by its interface, which ends the sweep of finished sources.
        Domain.RemoveGear<IGUpdate>();
    }
}
