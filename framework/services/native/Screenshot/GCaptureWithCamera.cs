using System.Collections;
using Engine;
using Varnholt.Core;

namespace Varnholt.Outra.Screenshot;

/// <summary>Captures the next image one camera renders, through a target component that leaves the camera's output as it was.</summary>
public class GCaptureWithCamera : Gear<Screenshot>
{
    public CaptureHandler? CaptureFullScreen(Camera camera) => CaptureScreen(camera, CaptureArea.FullScreen);

    public CaptureHandler? CapturePartialScreen(Camera camera, Rect rect) => CaptureScreen(camera, rect);

    /// <summary>Nothing while a capture runs; the area is clamped to the screen, then to the camera's image.</summary>
    public CaptureHandler? CaptureScreen(Camera camera, Rect captureArea)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return CaptureArea.Start(Domain, captureArea, (handler, area) => Read(camera, handler, area));
    }

    static IEnumerator Read(Camera camera, CaptureHandler handler, Rect area)
    {
        var target = camera.GameObject.AddComponent<ScreenshotTarget>();
        yield return target.WaitCapture();
        // The camera went before it rendered: the capture ends without a texture.
        if (target.IsDestroyed)
            yield break;
        handler.CapturedTexture = target.GetTexture2D(area);
        target.Remove();
    }
}
