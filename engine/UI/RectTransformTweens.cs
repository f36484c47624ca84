using Engine.Tweens;

namespace Engine.UI;

/// <summary>Tweens of a rectangle; each has the rectangle as its target, so killing by the rectangle stops it.</summary>
public static class RectTransformTweens
{
    public static Tween AnchorMoveTo(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration).SetTarget(rect);

    /// <summary>Tweens the anchored x alone; y is read afresh on every step.</summary>
    public static Tween AnchorMoveXTo(this RectTransform rect, float end, float duration) =>
        Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    /// <summary>Tweens the anchored y alone; x is read afresh on every step.</summary>
    public static Tween AnchorMoveYTo(this RectTransform rect, float end, float duration) =>
        Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static Tween SizeDeltaTo(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, duration).SetTarget(rect);

    public static Tween FadeTo(this CanvasGroup group, float endAlpha, float duration) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, endAlpha, duration).SetTarget(group);
}
