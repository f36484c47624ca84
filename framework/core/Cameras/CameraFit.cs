using Engine;

namespace Varnholt.Core;

public static class CameraFit
{
    /// <summary>
    /// Makes the orthographic camera show at least <paramref name="referenceCameraWidth"/> world units across the
    /// screen; it is never made smaller. A screen of no width changes nothing.
    /// </summary>
    public static void FitOrthographicCameraToDevice(this Camera camera, float referenceCameraWidth)
    {
        var width = Screen.Width;
        if (width == 0)
            return;
        var size = referenceCameraWidth * 0.5f * Screen.Height / width;
        if (camera.OrthographicSize < size)
            camera.OrthographicSize = size;
    }

    /// <summary>A perspective camera is left as it is.</summary>
    public static void FitPerspectiveCameraToDevice(this Camera camera)
    {
    }
}
