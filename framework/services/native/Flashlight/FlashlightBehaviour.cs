/*
 * Moves the flashlight domain through its awake, ready, work and destroy states as the lifecycle
 * callbacks arrive; the first and last are requested as immediate changes.
 */
using System.Collections;
using Varnholt.Core;

namespace Varnholt.Flashlight;

public class FlashlightBehaviour : DomainBehaviour<Flashlight>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<FlashlightStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        // There is nothing to load, so the warm-up ends at its first step.
        yield break;
    }

    protected override void ReadyDomain() => Domain.RequestNextState<FlashlightStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<FlashlightStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<FlashlightStateDestroy>();
}
