/*
 * Marks a state without work of its own: entering and leaving change nothing.
 */
using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

public class ScreenshotStateReady : BaseState<Screenshot>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
