using System.Numerics;
using Engine;

namespace Varnholt.Wayrel.Waypoint;

/// <summary>The guide graphics' sizes and colours, and the Catmull-Rom sampling of a waypoint path.</summary>
public static class WaypointDef
{
    public const float RADIUS_POINTS = 0.4f;
    public static readonly Vector3 SIZE_END_POINTS = new(0.7f, 0.7f, 0.7f);
    public static readonly Color COLOR_END_POINTS = new(1f, 0f, 1f, 1f);
    public static readonly Color COLOR_LINES_AND_POINTS = new(0f, 1f, 1f, 1f);

    /// <summary>Samples of the curve through the points' positions; see <see cref="GetCurved(Vector3[])"/>.</summary>
    public static Vector3[] GetCurved(Transform[] trPoints) => GetCurved(Array.ConvertAll(trPoints, t => t.Position));

    /// <summary>
    /// 10 × (n + 2) + 1 samples, evenly in the curve's parameter, of the curve through n points (at least 2), from
    /// the first to the last. The curve is padded with the second point before the first and the last point again.
    /// </summary>
    public static Vector3[] GetCurved(Vector3[] points)
    {
        var n = points.Length;
        var padded = new Vector3[n + 2];
        Array.Copy(points, 0, padded, 1, n);
        padded[0] = points[1];
        padded[n + 1] = padded[n];
        var count = 10 * (n + 2);
        var samples = new Vector3[count + 1];
        for (var j = 0; j <= count; j++)
            samples[j] = GetPoint(padded, (float)j / count);
        return samples;
    }

    /// <summary>The uniform Catmull-Rom curve through the inner points of <paramref name="gizmoPoints"/> at t in 0..1.</summary>
    public static Vector3 GetPoint(Vector3[] gizmoPoints, float t)
    {
        var m = gizmoPoints.Length;
        var u = (m - 3) * t;
        var a = Math.Min((int)MathF.Floor(u), m - 4);
        u -= a;
        Vector3 p0 = gizmoPoints[a], p1 = gizmoPoints[a + 1], p2 = gizmoPoints[a + 2], p3 = gizmoPoints[a + 3];
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u * u + (-p0 + 3f * p1 - 3f * p2 + p3) * u * u * u);
    }

    /// <summary>The size of the editor's handles.</summary>
    public static float ComputeHandleSize(Vector3 pos) => 1f;
}
