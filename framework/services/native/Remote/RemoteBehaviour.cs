using System.Collections;
using Varnholt.Core;

namespace Varnholt.Outra.Remote;

/// <summary>
/// The remote-values module in its development form. It has no Awake state, so the component itself registers the
/// domain with the hub and forwards the after-frame event that applies its requested states, until destruction.
/// </summary>
public class RemoteBehaviour : DomainBehaviour<Remote>
{
    IDisposable? lateUpdate;

    protected override void AwakeDomain()
    {
        var domain = Domain;
        domain.IDomainBehaviour = this;
        V.AddDomain(domain);
        lateUpdate = V.RegisterLateUpdate(() => domain.Gear<IGLateUpdate>()!.LateUpdate());
        domain.RequestNextState<RemoteStateBootDev>();
    }

    protected override IEnumerator WarmUpDomain()
    {
        yield return Domain.Gear<IGRemoteSetter>()!.Fetch();
    }

    protected override void ReadyDomain()
    {
    }

    protected override void StartDomain() => Domain.RequestNextState<RemoteStateRunDev>();

    protected override void OnDestroyDomain()
    {
        lateUpdate?.Dispose();
        lateUpdate = null;
        // The first registration of a type wins: another module's domain stays registered.
        if (V.Domain<Remote>() == Domain)
            V.RemoveDomain<Remote>();
    }
}
