namespace Engine.Tweens;

/// <summary>Colour and alpha tweens; each has the coloured object as its target.</summary>
public static class ColorTweens
{
    public static Tween ColorTo(this IColored colored, Color end, float duration) =>
        Tween.To(() => colored.Color, value => colored.Color = value, end, duration).SetTarget(colored);

    /// <summary>Tweens the alpha alone; the other channels are read afresh on every step.</summary>
    public static Tween FadeTo(this IColored colored, float endAlpha, float duration) =>
        Tween.To(() => colored.Color.A, alpha => colored.Color = colored.Color with { A = alpha }, endAlpha, duration)
            .SetTarget(colored);
}
