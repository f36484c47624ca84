using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Varnholt.Core;

public static class RectTransformMotion
{
    /// <summary>A 0.51 s squash and stretch that ends at scale 1 whatever the scale was.</summary>
    public static Sequence Puru(this RectTransform rectTransform) => Tween.Sequence()
        .Squash(rectTransform, 1.15f, 0.85f, 0.06f)
        .Squash(rectTransform, 0.85f, 1.15f, 0.06f)
        .Squash(rectTransform, 1.05f, 0.95f, 0.13f)
        .Squash(rectTransform, 0.95f, 1.05f, 0.13f)
        .Squash(rectTransform, 1f, 1f, 0.13f);

    /// <summary>A gentler 0.4 s squash and stretch, also ending at scale 1.</summary>
    public static Sequence PuruQuiet(this RectTransform rectTransform) => Tween.Sequence()
        .Squash(rectTransform, 0.9f, 1.1f, 0.1f)
        .Squash(rectTransform, 1.1f, 0.9f, 0.1f)
        .Squash(rectTransform, 0.95f, 1.05f, 0.1f)
        .Squash(rectTransform, 1f, 1f, 0.1f);

    static Sequence Squash(this Sequence sequence, Transform transform, float x, float y, float duration) =>
        sequence.Append(transform.ScaleTo(new Vector3(x, y, 1f), duration));
}
