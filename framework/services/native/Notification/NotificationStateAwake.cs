/*
 * Starts the domain with the cached notification state false; leaving the state undoes nothing.
 */
using Varnholt.Core;

namespace Varnholt.Native.Notification;

public class NotificationStateAwake : SemiSingletonStateAwake<Notification>
{
    protected override void EnterSemiSingleton() => Domain.CachedNotificationState = false;

    protected override void ExitSemiSingleton()
    {
    }
}
