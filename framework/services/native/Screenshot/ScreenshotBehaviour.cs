/*
 * Moves the screen-capture domain through its awake, ready, run and destroy states as the
 * lifecycle callbacks arrive; the first and last are requested as immediate changes.
 */
using System.Collections;
using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

public class ScreenshotBehaviour : DomainBehaviour<Screenshot>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<ScreenshotStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        // There is nothing to load, so the warm-up ends at its first step.
        yield break;
    }

    protected override void ReadyDomain() => Domain.RequestNextState<ScreenshotStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<ScreenshotStateRun>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<ScreenshotStateDestroy>();
}
