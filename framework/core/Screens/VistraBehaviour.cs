/*
 * Turns the domain's lifecycle callbacks into state changes: awake, ready, work and destroy. Awake
 * and destroy use the immediate request, the others the ordinary one.
 */
using System.Collections;

namespace Varnholt.Core;

public class VistraBehaviour : DomainBehaviour<Vistra>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<VistraStateAwake>();

    /// <summary>
    /// Nothing to wait for, so the warm-up ends on its first step.
    /// </summary>
    protected override IEnumerator WarmUpDomain()
    {
        yield break;
    }

    protected override void ReadyDomain() => Domain.RequestNextState<VistraStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<VistraStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<VistraStateDestroy>();
}
