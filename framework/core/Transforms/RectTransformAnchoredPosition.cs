using System.Numerics;
using Engine.UI;

namespace Varnholt.Core;

/// <summary>Sets a UI rectangle's anchored position, one axis at a time or both.</summary>
public static class RectTransformAnchoredPosition
{
    public static void SetAnchoredPosition(this RectTransform transform, float x, float y) =>
        transform.AnchoredPosition = new Vector2(x, y);

    public static void SetAnchoredPositionX(this RectTransform transform, float x) =>
        transform.AnchoredPosition = transform.AnchoredPosition with { X = x };

    public static void SetAnchoredPositionY(this RectTransform transform, float y) =>
        transform.AnchoredPosition = transform.AnchoredPosition with { Y = y };
}
