/*
 * Moves the resources domain through its states: Awake and Destroy are requested as immediate
 * changes, Ready and Work as ordinary ones, with nothing to wait for in the warm-up.
 */
using System.Collections;

namespace Varnholt.Core;

public class StashelBehaviour : DomainBehaviour<Stashel>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<StashelStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        yield break;
    }

    protected override void ReadyDomain() => Domain.RequestNextState<StashelStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<StashelStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<StashelStateDestroy>();
}
