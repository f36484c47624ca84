using System.Numerics;
using Engine;

namespace Varnholt.Features;

/// <summary>Moves the holder along its viewing direction towards the zoom target.</summary>
public class GZoom : CameraWorkGear
{
    public void Update(float distanceZoomDelta)
    {
        if (!TryGetWork(out var work, out var settings))
            return;
        work.distanceZoomTarget += settings.speedZoom * distanceZoomDelta;
        if (work.distanceZoomTarget > settings.distanceZoomMax)
            work.distanceZoomTarget = settings.distanceZoomMax;
        if (work.distanceZoomTarget < settings.distanceZoomMin)
            work.distanceZoomTarget = settings.distanceZoomMin;
        var step = CameraWorkMath.Lerp(work.distanceZoomTarget - work.distanceZoom, settings.smoothZoom * Time.DeltaTime);
        work.distanceZoom += step;
        TrSelf.Position -= step * Vector3.Transform(Vector3.UnitZ, TrSelf.Rotation);
    }

    /// <summary>Only the target: the next updates approach it, and the next update clamps it.</summary>
    public void Set(float distanceZoom)
    {
        if (TryGetWork(out var work, out _))
            work.distanceZoomTarget = distanceZoom;
    }
}
