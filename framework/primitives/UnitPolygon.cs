namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The base polygon that the column and the pyramid share, in the square −1 … 1 with corner n repeating corner 0:
/// four corners make the square, three a triangle whose +x corner slides along z with the incline, and any other
/// count a regular polygon from +x (from +z when the count is odd) turning toward +z. With it go the horizontal
/// directions of the side faces' normals.
/// </summary>
internal static class UnitPolygon
{
    const float HalfPi = 1.5707964f;
    const float TwoPi = 6.2831855f;

    /// <summary>Corners 0 … n into <paramref name="xc"/> and <paramref name="yc"/>, which hold n + 1 entries.</summary>
    public static void Fill(float[] xc, float[] yc, int n, float incline)
    {
        if (n == 4)
        {
            (xc[0], xc[1], xc[2], xc[3], xc[4]) = (-1f, 1f, 1f, -1f, -1f);
            (yc[0], yc[1], yc[2], yc[3], yc[4]) = (-1f, -1f, 1f, 1f, -1f);
            return;
        }
        if (n == 3)
        {
            (xc[0], xc[1], xc[2], xc[3]) = (-1f, 1f, -1f, -1f);
            (yc[0], yc[1], yc[2], yc[3]) = (-1f, 2f * incline - 1f, 1f, -1f);
            return;
        }
        var step = TwoPi / n;
        for (var i = 0; i <= n; i++)
        {
            var theta = step * i;
            if (n % 2 == 1)
                theta += HalfPi;
            xc[i] = MathF.Cos(theta);
            yc[i] = MathF.Sin(theta);
        }
    }

    /// <summary>
    /// The horizontal direction (x, z) of the normal of side k, from corner k to corner k + 1, into n entries each. The
    /// square and the triangle get directions across their edges; a regular polygon gets the direction halfway between
    /// its corners stretched by the half sizes, a shading shortcut that is not across the edge when the sizes differ.
    /// </summary>
    public static void SideDirections(float[] xn, float[] yn, int n, float halfWidth, float halfDepth, float incline)
    {
        if (n == 4)
        {
            (xn[0], xn[1], xn[2], xn[3]) = (0f, 1f, 0f, -1f);
            (yn[0], yn[1], yn[2], yn[3]) = (-1f, 0f, 1f, 0f);
            return;
        }
        if (n == 3)
        {
            (xn[0], xn[1], xn[2]) = (incline, 1f - incline, -1f);
            (yn[0], yn[1], yn[2]) = (-halfWidth / halfDepth, halfWidth / halfDepth, 0f);
            return;
        }
        var b = TwoPi / n;
        for (var k = 0; k < n; k++)
        {
            var phi = b * 0.5f + b * k;
            if (n % 2 == 1)
                phi += HalfPi;
            xn[k] = MathF.Cos(phi) * halfWidth;
            yn[k] = MathF.Sin(phi) * halfDepth;
        }
    }
}
