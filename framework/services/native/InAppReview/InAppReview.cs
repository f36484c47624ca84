namespace Varnholt.Outra.InAppReview;

/// <summary>The store's in-app review request; off the phone it only notes the call.</summary>
public static class InAppReview
{
    public static void Request() => DeviceCallRecorder.Note("InAppReview.Request");
}
