using Engine;

namespace Varnholt.UI;

/// <summary>Eases of the spinners: t the time, d the duration, s the start and e the end value; e when d is 0.</summary>
public static class SpinnerHelper
{
    public static float EaseOutQuat(float t, float s, float e, float d)
    {
        if (d == 0f)
            return e;
        var x = t / d;
        return s - (e - s) * x * (x - 2f);
    }

    public static Color EaseOutQuat(float t, Color s, Color e, float d) =>
        new(EaseOutQuat(t, s.R, e.R, d), EaseOutQuat(t, s.G, e.G, d), EaseOutQuat(t, s.B, e.B, d), EaseOutQuat(t, s.A, e.A, d));

    public static float EaseInQuat(float t, float s, float e, float d)
    {
        if (d == 0f)
            return e;
        var x = t / d;
        return x * x * (e - s) + s;
    }

    /// <summary>Not clamped: times outside 0..d run on past the ends.</summary>
    public static float Linear(float t, float s, float e, float d) => d == 0f ? e : (e - s) * (t / d) + s;

    /// <summary>Clamped to the two colours.</summary>
    public static Color Linear(float t, Color s, Color e, float d) => d == 0f ? e : Color.Lerp(s, e, t / d);
}
