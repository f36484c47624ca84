/*
 * Turns the lifecycle callbacks of a canvas into state requests: awake and destroy use the
 * immediate form, ready and start the plain one, and warming up has nothing to wait for.
 */
using System.Collections;

namespace Varnholt.Core;

public class VCanvasBehaviour : DomainBehaviour<VCanvas>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<VSceneStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        yield break;
    }

    protected override void ReadyDomain() => Domain.RequestNextState<VSceneStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<VSceneStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<VSceneStateDestroy>();
}
