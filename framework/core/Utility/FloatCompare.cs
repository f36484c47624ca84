namespace Varnholt.Core;

public static class FloatCompare
{
    /// <summary>
    /// The bound is inclusive, so epsilon 0 accepts exact equality; NaN never matches.
    /// </summary>
    public static bool SafeEquals(this float a, float b, float epsilon) => MathF.Abs(a - b) <= epsilon;

    public static bool IsZero(this float a, float epsilon) => MathF.Abs(a) < epsilon;
}
