/*
 * Stands behind IGPushLocal by writing each call and its arguments as one line of text to
 * DeviceCallRecorder; nothing is scheduled or kept here.
 */
using Varnholt.Core;
using Varnholt.Outra;

namespace Varnholt.Native.Notification;

/// <summary>Local notifications off the phone: nothing is shown; the calls are only noted.</summary>
public class GPushLocalDev : Gear<Notification>, IGPushLocal
{
    /// <summary>
    /// The delay appears in the TimeSpan's default form: 90 seconds is noted as 00:01:30.
    /// </summary>
    public void Set(TimeSpan timeSpanLater, bool repeats, string title, string message, int badgeCount, string idChannel) =>
        DeviceCallRecorder.Note($"GPushLocalDev.Set({timeSpanLater}, {repeats}, {title}, {message}, {badgeCount}, {idChannel})");

    /// <summary>
    /// A null part is noted as empty text: with only hour 9 and minute 30 given, the date and time
    /// read "-- 9:30:".
    /// </summary>
    public void Set(int? year, int? month, int? day, int? hour, int? minute, int? second, bool repeats, string title, string message, int badgeCount, string idChannel) =>
        DeviceCallRecorder.Note($"GPushLocalDev.Set({year}-{month}-{day} {hour}:{minute}:{second}, {repeats}, {title}, {message}, {badgeCount}, {idChannel})");

    public void Clear() => DeviceCallRecorder.Note("GPushLocalDev.Clear");
}
