using System.Numerics;

namespace Varnholt.Geometry;

public static class AreaPolygon
{
    /// <summary>Signed area, positive for counter-clockwise points (x right, y up); none gives 0.</summary>
    public static float Area(Vector2[] points) => Area((IReadOnlyList<Vector2>)points);

    public static float Area(List<Vector2> points) => Area((IReadOnlyList<Vector2>)points);

    /// <summary>Unsigned area by |½ Σ yᵢ(xᵢ₋₁ − xᵢ₊₁)|; two points give 0, fewer are refused.</summary>
    public static float CalcArea(List<Vector2> points)
    {
        var n = points.Count;
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 2, nameof(points));
        var sum = 0f;
        for (var i = 0; i < n; i++)
            sum += points[i].Y * (points[(i + n - 1) % n].X - points[(i + 1) % n].X);
        return MathF.Abs(0.5f * sum);
    }

    static float Area(IReadOnlyList<Vector2> points)
    {
        var n = points.Count;
        var sum = 0f;
        for (var i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var cur = points[i];
            sum += prev.X * cur.Y - prev.Y * cur.X;
        }
        return 0.5f * sum;
    }
}
