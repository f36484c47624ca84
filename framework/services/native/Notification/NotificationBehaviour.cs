/*
 * Moves the notification domain through its awake, ready, work and destroy states as the lifecycle
 * callbacks arrive; the first and last are requested as immediate changes.
 */
using System.Collections;
using Varnholt.Core;

namespace Varnholt.Native.Notification;

public class NotificationBehaviour : DomainBehaviour<Notification>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<NotificationStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        // There is nothing to load, so the warm-up ends at its first step.
        yield break;
    }

    protected override void ReadyDomain() => Domain.RequestNextState<NotificationStateReady>();

    protected override void StartDomain() => Domain.RequestNextState<NotificationStateWork>();

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<NotificationStateDestroy>();
}
