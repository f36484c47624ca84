/*
 * A resting state between warm-up and work that changes nothing.
 */
using Varnholt.Core;

namespace Varnholt.Native.Notification;

public class NotificationStateReady : BaseState<Notification>
{
    public override void Enter()
    {
    }

    public override void Exit()
    {
    }
}
