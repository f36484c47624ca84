namespace Varnholt.Outra.NativeMessage;

/// <summary>The device's own alerts and toasts; off the phone nothing is shown and only the call is noted.</summary>
public static class NativeMessage
{
    public static void ShowAlert(string title, string message) => DeviceCallRecorder.Note($"NativeMessage.ShowAlert({title}, {message})");

    public static void ShowToast(string text, bool isLongDuration) => DeviceCallRecorder.Note($"NativeMessage.ShowToast({text}, {isLongDuration})");
}
