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

    /// <summary>
    /// Mirrors the rectangle's layout on one axis (0 horizontal, 1 vertical): pivot, and unless
    /// <paramref name="keepPositioning"/> also anchors and anchored position. Children are mirrored fully.
    /// </summary>
    public static void FlipLayoutOnAxis(RectTransform rect, int axis, bool keepPositioning, bool recursive)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (recursive)
            foreach (var child in rect.children.ToArray())
                if (child is RectTransform childRect)
                    FlipLayoutOnAxis(childRect, axis, keepPositioning: false, recursive: true);
        rect.Pivot = With(rect.Pivot, axis, 1f - Get(rect.Pivot, axis));
        if (keepPositioning)
            return;
        rect.AnchoredPosition = With(rect.AnchoredPosition, axis, -Get(rect.AnchoredPosition, axis));
        var (min, max) = (rect.AnchorMin, rect.AnchorMax);
        rect.AnchorMin = With(min, axis, 1f - Get(max, axis));
        rect.AnchorMax = With(max, axis, 1f - Get(min, axis));
    }

    /// <summary>Swaps the rectangle's x and y: pivot and size, and unless <paramref name="keepPositioning"/> also anchors and anchored position. Children are swapped fully.</summary>
    public static void FlipLayoutAxes(RectTransform rect, bool keepPositioning, bool recursive)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (recursive)
            foreach (var child in rect.children.ToArray())
                if (child is RectTransform childRect)
                    FlipLayoutAxes(childRect, keepPositioning: false, recursive: true);
        rect.Pivot = Swap(rect.Pivot);
        rect.SizeDelta = Swap(rect.SizeDelta);
        if (keepPositioning)
            return;
        rect.AnchoredPosition = Swap(rect.AnchoredPosition);
        rect.AnchorMin = Swap(rect.AnchorMin);
        rect.AnchorMax = Swap(rect.AnchorMax);
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    static Vector2 Swap(Vector2 v) => new(v.Y, v.X);

    internal static Ray ScreenRay(Vector2 screenPoint, Camera? camera) =>
        camera is null
            ? new Ray(new Vector3(screenPoint, -1f), Vector3.UnitZ)
            : camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
}
