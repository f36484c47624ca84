/*
 * Shared helpers that build UI objects in code and compare vectors with a tolerance. Box and Fill
 * both go through Rect and differ in their anchors: a single point in the middle, or the parent's
 * full area. Components are then put on the rectangles with Add.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds rectangles and canvases for UI tests.</summary>
static class UIFixture
{
    /// <summary>
    /// The size is what the rectangle has beyond its anchors: with point anchors it is the full
    /// size, with stretched anchors zero means exactly the parent's size. A null parent leaves the
    /// object without one.
    /// </summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        if (parent is not null)
            rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A centred rectangle of the given size at the given anchored position.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 position, Vector2 size) =>
        Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size);

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform Fill(string name, Transform parent) =>
        Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static T Add<T>(RectTransform rect) where T : Component => rect.GameObject.AddComponent<T>();

    public static Sprite BorderedSprite(int size, float border) =>
        Sprite.Create(new Texture2D(size, size), new Engine.Rect(0, 0, size, size), new Vector2(0.5f), 100f, new Vector4(border));

    /// <summary>
    /// The distance must be strictly below the tolerance, so a NaN component fails, as comparing it
    /// gives false.
    /// </summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
