using System.Numerics;

namespace Varnholt.Geometry;

public static class PointInPolygon
{
    /// <summary>Non-zero winding; an edge takes part when its lower end lies at the point's height, not its upper end.</summary>
    public static bool WindingNumberAlgorithm(Vector2 pos, List<Vector2> polygonPoints)
    {
        var n = polygonPoints.Count;
        var w = 0;
        for (var i = 0; i < n; i++)
        {
            var a = polygonPoints[i];
            var b = polygonPoints[(i + 1) % n];
            var s = (pos.Y - a.Y) * (b.X - a.X) - (pos.X - a.X) * (b.Y - a.Y);
            if (a.Y <= pos.Y)
            {
                if (b.Y > pos.Y && s > 0f)
                    w++;
            }
            else if (b.Y <= pos.Y && s < 0f)
                w--;
        }
        return w != 0;
    }

    public static bool CrossingNumberAlgorithm() => throw new NotImplementedException("このアルゴリズムはまだ実装されていません.");
}
