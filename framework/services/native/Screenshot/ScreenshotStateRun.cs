/*
 * Holds both capture gears in the domain for as long as the state lasts: Enter adds them, Exit
 * removes the same two.
 */
using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

public class ScreenshotStateRun : BaseState<Screenshot>
{
    public override void Enter()
    {
        Domain.AddGear<GCapture>();
        Domain.AddGear<GCaptureWithCamera>();
    }

    public override void Exit()
    {
        Domain.RemoveGear<GCapture>();
        Domain.RemoveGear<GCaptureWithCamera>();
    }
}
