namespace Varnholt.Outra.SocialHub;

/// <summary>Hands text or an image to the platform's share sheet.</summary>
public static class SocialHub
{
    public static void ShareText(string message, string subject) => AndroidNativeShareDriver.ShareText(message, subject);

    public static void ShareImage(string imagePath, string message, string subject) => AndroidNativeShareDriver.ShareImage(imagePath, message, subject);
}
