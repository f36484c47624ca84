using System.Collections;
using Varnholt.Core;

namespace Varnholt.Geometry.Fracture;

/// <summary>Shatters one object when the player taps it with one finger. The domain is not registered with the hub.</summary>
public class FractureDemoBehaviour : DomainBehaviour<FractureDemo>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<FractureDemoStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        yield break;
    }

    protected override void ReadyDomain() => Domain.RequestNextState<FractureDemoStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<FractureDemoStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<FractureDemoStateDestroy>();
}
