using Varnholt.Core;

namespace Varnholt.Native.Notification;

/// <summary>The local-notification module's domain.</summary>
public class Notification : ObjectDomain
{
    /// <summary>Kept for the platform's answer; nothing reads it yet.</summary>
    public bool CachedNotificationState;
}
