/*
 * Each of the two public methods asks a screenshot gear for a capture handler and hands it to a
 * coroutine, which waits for the texture, saves it through TextureWriter and then unloads the
 * handler. Results come back through TextureWriter's static members, so they are read right after
 * the save they belong to.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Varnholt.Core;
using Varnholt.Outra.Screenshot;
using Varnholt.Outra.SocialHub;
using ImageType = Varnholt.Outra.Screenshot.ImageType;

namespace Desktop.Scenes;

/// <summary>
/// Captures the frame and saves it as "capture.png" and "capture.jpg", then shares the PNG; or captures what the
/// camera renders into "camera.png". Each step is shown on the status line and written to standard output.
/// </summary>
public sealed class CaptureDemo : Behaviour
{
    public const string FileName = "capture";
    public const string CameraFileName = "camera";
    public const string ShareText = "My screen";
    public const string ShareSubject = "Share the capture";

    public Camera? Camera { get; set; }

    public Text? Status { get; set; }

    public void Capture()
    {
        // Nothing starts and the status line stays as it was when the domain, the gear or the
        // handler is null.
        if (V.Domain<Screenshot>()?.Gear<GCapture>()?.CaptureFullScreen() is { } handler)
            V.StartCoroutine(() => SaveAndShare(handler));
    }

    public void CaptureCamera()
    {
        if (Camera is not null && V.Domain<Screenshot>()?.Gear<GCaptureWithCamera>()?.CaptureFullScreen(Camera) is { } handler)
            V.StartCoroutine(() => SaveCamera(handler));
    }

    IEnumerator SaveAndShare(CaptureHandler handler)
    {
        Show("capturing");
        yield return handler.WaitCapture();
        yield return TextureWriter.Save(handler.CapturedTexture!, FileName, ImageType.PNG);
        // Copied before the JPEG save, which reports through the same static members; the last
        // status line and ShareImage still need the PNG's values.
        var (png, pngState) = (TextureWriter.FilePath, TextureWriter.CurrentSaveState);
        Show($"PNG {pngState}");
        yield return TextureWriter.Save(handler.CapturedTexture!, FileName, ImageType.JPG);
        Show($"PNG {pngState}, JPEG {TextureWriter.CurrentSaveState}");
        // Both saves read CapturedTexture, so the handler is unloaded only after the second.
        handler.Unload();
        SocialHub.ShareImage(png, ShareText, ShareSubject);
    }

    IEnumerator SaveCamera(CaptureHandler handler)
    {
        Show("capturing the camera");
        yield return handler.WaitCapture();
        yield return TextureWriter.Save(handler.CapturedTexture!, CameraFileName, ImageType.PNG);
        Show($"camera PNG {TextureWriter.CurrentSaveState}");
        handler.Unload();
    }

    void Show(string line)
    {
        // Without a status text the line still reaches standard output.
        Status?.Value = line;
        Console.WriteLine($"capture: {line}");
    }
}
