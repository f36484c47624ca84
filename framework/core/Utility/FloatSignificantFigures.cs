namespace Varnholt.Core;

public static class FloatSignificantFigures
{
    const double FloatIntegerLimit = 1 << 24;

    public static float RoundToSignificantFigures(this float num, int n)
    {
        if (num == 0 || n <= 0 || !float.IsFinite(num))
            return num;
        // Floor, not truncation: below 1 a truncated exponent would keep one figure too few.
        var e = (int)Math.Floor(Math.Log10(Math.Abs(num)));
        // The power stays a double: as a float it would miss 0.99 by an ulp and vanish below 1e-38.
        var p = Math.Pow(10, e - n + 1);
        var scaled = num / p;
        // Through a float, so a decimal tie such as 0.35 stays a tie; past 2^24 a float would drop
        // whole figures, and there is no fraction left to round.
        var r = Math.Abs(scaled) < FloatIntegerLimit
            ? MathF.Round((float)scaled, MidpointRounding.ToEven)
            : Math.Round(scaled, MidpointRounding.ToEven);
        return (float)(r * p);
    }
}
