using Engine;

namespace Varnholt.Features;

/// <summary>Speeds, smoothing factors and limits of one camera work; angles in degrees.</summary>
public class CameraWorkSettings : SettingsAsset
{
    /// <summary>
    /// The speeds multiply each update's input delta before it moves a target.
    /// </summary>
    public float speedZoom = 30f;
    public float speedRotate = 30f;
    public float speedLift = 30f;
    /// <summary>
    /// Multiplied by the frame time and clamped to 0..1 as the share of the remaining gap covered:
    /// 5 at 0.02 s closes 10% per frame.
    /// </summary>
    public float smoothFollow = 5f;
    public float smoothZoom = 5f;
    public float smoothRotate = 5f;
    public float smoothLift = 5f;
    public float degLiftMax = 90f;
    public float degLiftMin = 0f;
    public float distanceZoomMax = 10f;
    public float distanceZoomMin = 0.2f;

    /// <summary>
    /// Overwrites this instance in place, so a camera work already holding it sees the new values
    /// on its next update. A field added above must be copied here too.
    /// </summary>
    public void CopyFrom(CameraWorkSettings other)
    {
        speedZoom = other.speedZoom;
        speedRotate = other.speedRotate;
        speedLift = other.speedLift;
        smoothFollow = other.smoothFollow;
        smoothZoom = other.smoothZoom;
        smoothRotate = other.smoothRotate;
        smoothLift = other.smoothLift;
        degLiftMax = other.degLiftMax;
        degLiftMin = other.degLiftMin;
        distanceZoomMax = other.distanceZoomMax;
        distanceZoomMin = other.distanceZoomMin;
    }
}
