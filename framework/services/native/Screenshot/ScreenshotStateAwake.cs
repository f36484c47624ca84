/*
 * Clears the busy flag, since CaptureArea.Start returns null while it is set.
 */
using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

public class ScreenshotStateAwake : SemiSingletonStateAwake<Screenshot>
{
    protected override void EnterSemiSingleton() => Domain.IsCapture = false;

    protected override void ExitSemiSingleton()
    {
    }
}
