/*
 * Adds no clean-up of its own to the base destroy state.
 */
using Varnholt.Core;

namespace Varnholt.Native.Notification;

public class NotificationStateDestroy : SemiSingletonStateDestroy<Notification>
{
    protected override void EnterSemiSingleton()
    {
    }
}
