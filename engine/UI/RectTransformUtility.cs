namespace Engine.UI;

/// <summary>Conversions between screen pixels and rectangles, through a camera or, without one, screen space itself.</summary>
public static class RectTransformUtility
{
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>Where the line of sight through the screen point meets the rectangle's plane, in its local space; false when it never does.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        localPoint = Vector2.Zero;
        var toWorld = rect.PlacedLocalToWorld();
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return false;
        var ray = ScreenRay(screenPoint, camera);
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var through = Vector3.Transform(ray.Origin + ray.Direction, toLocal);
        var direction = through - origin;
        if (MathF.Abs(direction.Z) < 1e-12f)
            return false;
        var distance = -origin.Z / direction.Z;
        if (camera is not null && distance < 0f)
            return false;
        var hit = origin + direction * distance;
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null)
            return new Vector2(worldPoint.X, worldPoint.Y);
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    internal static Ray ScreenRay(Vector2 screenPoint, Camera? camera) =>
        camera is null
            ? new Ray(new Vector3(screenPoint, -1f), Vector3.UnitZ)
            : camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
}
