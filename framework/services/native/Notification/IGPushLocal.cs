using Varnholt.Core;

namespace Varnholt.Native.Notification;

/// <summary>Local notifications: one after a time span or at a date and time, and clearing them.</summary>
public interface IGPushLocal : IGear
{
    void Set(TimeSpan timeSpanLater, bool repeats, string title, string message, int badgeCount, string idChannel);

    void Set(int? year, int? month, int? day, int? hour, int? minute, int? second, bool repeats, string title, string message, int badgeCount, string idChannel);

    void Clear();
}
