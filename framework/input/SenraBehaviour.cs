using System.Collections;
using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>The input module's component; it lives in the first scene for the whole run.</summary>
public class SenraBehaviour : DomainBehaviour<Senra>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<SenraStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        yield return V.Domain<Stashel>()!.IDomainBehaviour.WaitReady();
    }

    protected override void ReadyDomain() => Domain.RequestNextState<SenraStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<SenraStateStart>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<SenraStateDestroy>();
}
