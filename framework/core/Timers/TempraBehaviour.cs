/*
 * Drives the timer domain through its states: awake and destroy are requested as immediate
 * changes, ready and work by the ordinary request. Warm-up has nothing to wait for and ends at
 * once.
 */
using System.Collections;

namespace Varnholt.Core.Timers;

public class TempraBehaviour : DomainBehaviour<Tempra>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<TempraStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        yield break;
    }

    protected override void ReadyDomain() => Domain.RequestNextState<TempraStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<TempraStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<TempraStateDestroy>();
}
