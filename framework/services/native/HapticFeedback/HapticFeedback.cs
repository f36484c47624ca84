/*
 * Turns each kind of feedback into one fixed text, the class and method name, and hands it to
 * DeviceCallRecorder, which drops it when no recorder is installed.
 */
namespace Varnholt.Outra.HapticFeedback;

/// <summary>Haptic feedback of the device; off the phone it does nothing but note the call.</summary>
public static class HapticFeedback
{
    /// <summary>
    /// The text is a plain literal, so renaming a method does not change what
    /// DeviceCallRecorder.Calls shows; calling Error and then Light leaves "HapticFeedback.Error",
    /// "HapticFeedback.Light".
    /// </summary>
    public static void Error() => DeviceCallRecorder.Note("HapticFeedback.Error");

    public static void Success() => DeviceCallRecorder.Note("HapticFeedback.Success");

    public static void Warning() => DeviceCallRecorder.Note("HapticFeedback.Warning");

    public static void Light() => DeviceCallRecorder.Note("HapticFeedback.Light");

    public static void Medium() => DeviceCallRecorder.Note("HapticFeedback.Medium");

    public static void Heavy() => DeviceCallRecorder.Note("HapticFeedback.Heavy");

    public static void Soft() => DeviceCallRecorder.Note("HapticFeedback.Soft");

    public static void Rigid() => DeviceCallRecorder.Note("HapticFeedback.Rigid");

    public static void Selection() => DeviceCallRecorder.Note("HapticFeedback.Selection");
}
