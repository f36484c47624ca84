/*
 * Turns the sound domain's lifecycle callbacks into state changes, and holds back its warm-up
 * until the resources module has started.
 */
using System.Collections;

namespace Varnholt.Core.Sound;

public class SonellBehaviour : DomainBehaviour<Sonell>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<SonellStateAwake>();

    /// <summary>Waits until the resources module has started, since every clip comes through it.</summary>
    protected override IEnumerator WarmUpDomain()
    {
        // Runs when the warm-up is first advanced, so a missing resources module throws then, not
        // when the iterator is created.
        var resources = V.Domain<Stashel>() ?? throw new InvalidOperationException("The sound module needs the resources module.");
        yield return resources.IDomainBehaviour.WaitStart();
    }

    protected override void ReadyDomain() => Domain.RequestNextState<SonellStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<SonellStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<SonellStateDestroy>();
}
