/*
 * Adds no clean-up of its own to the base destroy state.
 */
using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

public class ScreenshotStateDestroy : SemiSingletonStateDestroy<Screenshot>
{
    protected override void EnterSemiSingleton()
    {
    }
}
