/*
 * Starts the domain with the cached light state off; leaving the state undoes nothing.
 */
using Varnholt.Core;

namespace Varnholt.Flashlight;

public class FlashlightStateAwake : SemiSingletonStateAwake<Flashlight>
{
    protected override void EnterSemiSingleton() => Domain.CachedFlashlightState = false;

    protected override void ExitSemiSingleton()
    {
    }
}
