using System.Numerics;

namespace Varnholt.Geometry;

public static class PolygonMath
{
    /// <summary>
    /// Every turn has the sign of the turn at vertex 0; straight turns never fail, so a straight turn at vertex 0
    /// passes any polygon.
    /// </summary>
    public static bool IsConvex(List<Vector2> vertices)
    {
        var n = vertices.Count;
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 2, nameof(vertices));
        var reference = Vector2Math.Cross2D(vertices[0] - vertices[n - 1], vertices[1] - vertices[0]);
        for (var i = 1; i < n; i++)
        {
            var turn = Vector2Math.Cross2D(vertices[i] - vertices[i - 1], vertices[(i + 1) % n] - vertices[i]);
            if (reference * turn < 0f)
                return false;
        }
        return true;
    }
}
