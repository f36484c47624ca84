using Engine.UI;

namespace Varnholt.Core;

/// <summary>
/// Moves one edge of a UI rectangle by writing its corner offset from the anchors as given: a right or top edge
/// inside the anchors is a negative value, not flipped to a positive inset.
/// </summary>
public static class RectTransformOffset
{
    public static void SetLeft(this RectTransform rectTr, float left) => rectTr.OffsetMin = rectTr.OffsetMin with { X = left };

    public static void SetBottom(this RectTransform rectTr, float bottom) => rectTr.OffsetMin = rectTr.OffsetMin with { Y = bottom };

    public static void SetRight(this RectTransform rectTr, float right) => rectTr.OffsetMax = rectTr.OffsetMax with { X = right };

    public static void SetTop(this RectTransform rectTr, float top) => rectTr.OffsetMax = rectTr.OffsetMax with { Y = top };
}
