/*
 * Answers questions about the screen from the domain's current values and converts points between
 * coordinate spaces. Conversions to and from the canvas pass through viewport space, where 0.5 is
 * the middle, and scale by RealResolutionCurrent, which GObserveOrientation replaces when the
 * orientation class changes. Canvas results therefore hold only for the current orientation.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Core;

/// <summary>The screen camera, the measured screen and conversions between world, screen, viewport and canvas points.</summary>
public class GScreenManager : Gear<Vistra>
{
    public Camera GetScreenCamera() => Domain.CameraScreen;

    public ResolutionCategory GetResolutionCategory() => Domain.ResolutionCategory;

    public ScreenOffsets GetScreenOffsets() => Domain.VistraSettings!.ScreenTypeOffsetsDefault;

    /// <summary>Calls <paramref name="handler"/> at once with the current values, then on every change.</summary>
    public IDisposable SubscribeAdjustScreenEvent(VEventHandler<AdjustScreenEventArgs> handler, int priority)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // Needs GObserveOrientation attached. The handler runs before it is subscribed, so if it
        // throws here, no subscription is made.
        handler(Domain.Gear<GObserveOrientation>()!.CreateAdjustScreenEvent());
        return Domain.VPevAdjustScreen.Subscribe(handler, priority);
    }

    public float GetScaleFactor() => Domain.CanvasSystemRoot.ScaleFactor;

    public Vector2 WorldToScreenPoint(Vector3 point) => Flat(Domain.CameraScreen.WorldToScreenPoint(point));

    /// <summary>
    /// Projects through the caller's camera, unlike the other conversions, which use the domain's
    /// screen camera.
    /// </summary>
    public Vector2 WorldToCanvasPoint(Camera cameraWorld, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(cameraWorld);
        return ViewportToCanvasPoint(Flat(cameraWorld.WorldToViewportPoint(point)));
    }

    /// <summary>
    /// Puts the canvas origin at the screen's centre: at a resolution of 1000 x 2000, viewport
    /// (0.75, 0.5) becomes (250, 0).
    /// </summary>
    public Vector2 ViewportToCanvasPoint(Vector2 v) => (v - new Vector2(0.5f)) * Domain.RealResolutionCurrent;

    public Vector2 ScreenToWorldPoint(Vector2 s) => Flat(Domain.CameraScreen.ScreenToWorldPoint(new Vector3(s, 0f)));

    public Vector2 ScreenToCanvasPoint(Vector2 s) =>
        ViewportToCanvasPoint(Flat(Domain.CameraScreen.ScreenToViewportPoint(new Vector3(s, 0f))));

    public Vector2 CanvasToWorldPoint(Vector2 c) => Flat(Domain.CameraScreen.ViewportToWorldPoint(CanvasToViewport(c)));

    public Vector2 CanvasToScreenPoint(Vector2 c) => Flat(Domain.CameraScreen.ViewportToScreenPoint(CanvasToViewport(c)));

    /// <summary>
    /// Inverse of ViewportToCanvasPoint: (250, 0) at 1000 x 2000 gives (0.75, 0.5). A resolution
    /// component of 0 yields infinity or NaN, not an exception.
    /// </summary>
    Vector3 CanvasToViewport(Vector2 c) => new(c / Domain.RealResolutionCurrent + new Vector2(0.5f), 0f);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
