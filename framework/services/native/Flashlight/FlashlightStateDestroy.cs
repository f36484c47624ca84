/*
 * Adds no clean-up of its own to the base destroy state.
 */
using Varnholt.Core;

namespace Varnholt.Flashlight;

public class FlashlightStateDestroy : SemiSingletonStateDestroy<Flashlight>
{
    protected override void EnterSemiSingleton()
    {
    }
}
