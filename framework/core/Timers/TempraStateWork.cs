/*
 * Gives the domain its focus, update, flag and timer-making gears while the module works, and
 * takes them away on exit.
 */
namespace Varnholt.Core.Timers;

public class TempraStateWork : BaseState<Tempra>
{
    public override void Enter()
    {
        Domain.AddGear<GApplicationFocusInWork>();
        Domain.AddGear<GUpdateInWork>();
        // Must be added before the Set below, which fetches it; the focus gear also looks it up on
        // each call.
        Domain.AddGear<GSetStopFlags>();
        Domain.AddGear<GGenerateTimer>();
        // No game is being played when the module starts.
        Domain.Gear<GSetStopFlags>()!.Set(StopFlags.NotPlayingGame);
    }

    public override void Exit()
    {
        Domain.RemoveGear<IGApplicationFocus>();
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<GSetStopFlags>();
        Domain.RemoveGear<GGenerateTimer>();
    }
}
