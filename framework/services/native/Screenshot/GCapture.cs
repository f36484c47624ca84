using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

/// <summary>Captures the drawn screen at the end of the frame of the request.</summary>
public class GCapture : Gear<Screenshot>
{
    public CaptureHandler? CaptureFullScreen() => CaptureScreen(CaptureArea.FullScreen);

    public CaptureHandler? CapturePartialScreen(Rect rect) => CaptureScreen(rect);

    /// <summary>
    /// Nothing while a capture runs. The area, in screen pixels from the bottom-left, is clamped to the screen and
    /// taken in whole pixels; the handle gets the texture once its pixels are read.
    /// </summary>
    public CaptureHandler? CaptureScreen(Rect captureArea) => CaptureArea.Start(Domain, captureArea, Read);

    static IEnumerator Read(CaptureHandler handler, Rect area)
    {
        var texture = new Texture2D((int)area.Width, (int)area.Height);
        yield return new WaitForEndOfFrame();
        RenderTexture.Active = null;
        texture.ReadPixels(area, 0, 0);
        texture.Apply();
        handler.CapturedTexture = texture;
    }
}
