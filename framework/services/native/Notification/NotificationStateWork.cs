/*
 * Holds the local-notification gear while the domain works, adding it by class and removing it by
 * interface.
 */
using Varnholt.Core;

namespace Varnholt.Native.Notification;

public class NotificationStateWork : BaseState<Notification>
{
    public override void Enter() => Domain.AddGear<GPushLocalDev>();

    public override void Exit() => Domain.RemoveGear<IGPushLocal>();
}
