namespace Varnholt.Core;

public static class FloatSignificantFigures
{
    public static float RoundToSignificantFigures(this float num, int n)
    {
        if (num == 0 || n <= 0)
            return num;
        // Floor, not truncation: below 1 a truncated exponent would keep one figure too few.
        var e = (int)Math.Floor(Math.Log10(Math.Abs(num)));
        var s = e - n + 1;
        var c = num / (float)Math.Pow(10, s);
        // Kept as a float: more figures than an int holds must not wrap.
        var r = MathF.Round(c, MidpointRounding.ToEven);
        return r * (float)Math.Pow(10, s);
    }
}
