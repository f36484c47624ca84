/*
 * Maps a linear progress to an eased one, without any state. Evaluate settles both ends itself and
 * picks a formula for the values between, with helpers for the longer curves. The InOut kinds play
 * an In curve over the first half and an Out curve over the second, each at half height, so they
 * meet at 0.5. Back and Elastic curves leave the range 0 to 1 on the way, so callers must accept
 * such values.
 */
namespace Engine.Tweens;

/// <summary>The classic easing equations over a progress of 0 to 1.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves swing out: with this value InBack dips to about -0.1 and
    /// OutBack peaks at about 1.1.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Length of one oscillation, measured in progress.
    /// </summary>
    const float ElasticPeriod = 0.3f;
    const float ElasticInOutPeriod = 0.3f * 1.5f;
    const float HalfPi = MathF.PI / 2;
    const float TwoPi = MathF.PI * 2;

    /// <summary>The eased value at progress <paramref name="t"/>; exactly 0 at or before 0 and 1 at or after 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The ends need their own answer because some formulas miss them: InExpo would give 2^-10,
        // about 0.001, at 0. An unknown ease therefore throws only for progress between the ends.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        // InOutCubic shows the halves: 0.25 gives 4 * 0.015625 = 0.0625, and 0.75 gives 0.5 *
        // (-0.125 + 2) = 0.9375, its mirror image.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1),
            Ease.InQuad => t * t,
            Ease.OutQuad => -t * (t - 2),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : -0.5f * ((2 * t - 1) * (2 * t - 3) - 1),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Cube(t - 1) + 1,
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 0.5f * (Cube(2 * t - 2) + 2),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => -(Quart(t - 1) - 1),
            Ease.InOutQuart => t < 0.5f ? 8 * Quart(t) : -0.5f * (Quart(2 * t - 2) - 2),
            Ease.InQuint => Quart(t) * t,
            Ease.OutQuint => Quart(t - 1) * (t - 1) + 1,
            Ease.InOutQuint => t < 0.5f ? 16 * Quart(t) * t : 0.5f * (Quart(2 * t - 2) * (2 * t - 2) + 2),
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => t < 0.5f
                ? 0.5f * MathF.Pow(2, 10 * (2 * t - 1))
                : 0.5f * (2 - MathF.Pow(2, -10 * (2 * t - 1))),
            Ease.InCirc => -(MathF.Sqrt(1 - t * t) - 1),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f
                ? -0.5f * (MathF.Sqrt(1 - 4 * t * t) - 1)
                : 0.5f * (MathF.Sqrt(1 - (2 * t - 2) * (2 * t - 2)) + 1),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => t < 0.5f
                ? 0.5f * (4 * t * t * ((BackInOutOvershoot + 1) * 2 * t - BackInOutOvershoot))
                : 0.5f * (Square(2 * t - 2) * ((BackInOutOvershoot + 1) * (2 * t - 2) + BackInOutOvershoot) + 2),
            Ease.InElastic => InElastic(t, ElasticPeriod),
            Ease.OutElastic => OutElastic(t, ElasticPeriod),
            Ease.InOutElastic => t < 0.5f
                ? 0.5f * InElastic(2 * t, ElasticInOutPeriod)
                : 0.5f * OutElastic(2 * t - 1, ElasticInOutPeriod) + 0.5f,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1 - OutBounce(1 - 2 * t)) : 0.5f * OutBounce(2 * t - 1) + 0.5f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    static float Square(float x) => x * x;

    static float Cube(float x) => x * x * x;

    static float Quart(float x) => x * x * x * x;

    static float OutBack(float t)
    {
        // Runs from -1 to 0, which makes this InBack turned around: 1 - InBack(1 - t).
        float u = t - 1;
        return u * u * ((BackOvershoot + 1) * u + BackOvershoot) + 1;
    }

    // Amplitude 1, so the phase shift is a quarter period.
    static float InElastic(float t, float period)
    {
        // The power grows from about 0.001 to 1 as u goes from -1 to 0, where the sine is -1, so
        // the swings widen and end at 1.
        float u = t - 1;
        return -(MathF.Pow(2, 10 * u) * MathF.Sin((u - period / 4) * TwoPi / period));
    }

    /// <summary>
    /// InElastic turned around: the sine starts at -1, giving 0, and the swings die out around 1.
    /// </summary>
    static float OutElastic(float t, float period) =>
        MathF.Pow(2, -10 * t) * MathF.Sin((t - period / 4) * TwoPi / period) + 1;

    static float OutBounce(float t)
    {
        // 2.75 squared, so the first parabola reaches exactly 1 at t = 1 / 2.75. The later arcs
        // share this curvature and also meet at 1.
        const float k = 7.5625f;
        if (t < 1 / 2.75f)
            return k * t * t;
        if (t < 2 / 2.75f)
            return k * Square(t - 1.5f / 2.75f) + 0.75f;
        if (t < 2.5f / 2.75f)
            return k * Square(t - 2.25f / 2.75f) + 0.9375f;
        // The low points 0.75, 0.9375 and 0.984375 lie 1/4, 1/16 and 1/64 below 1, so each bounce
        // is a quarter as deep as the one before.
        return k * Square(t - 2.625f / 2.75f) + 0.984375f;
    }
}
