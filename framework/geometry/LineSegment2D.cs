using System.Numerics;

namespace Varnholt.Geometry;

/// <summary>A segment from <see cref="PointA"/> to <see cref="PointB"/> with its side and intersection tests.</summary>
public struct LineSegment2D(Vector2 pointA, Vector2 pointB)
{
    public Vector2 PointA = pointA;
    public Vector2 PointB = pointB;

    /// <summary>Right (0) is the right-hand side looking from A to B; a point on the line, or NaN, is OnLine.</summary>
    public readonly Side CheckSide(Vector2 point)
    {
        var c = Vector2Math.Cross2D(point - PointA, PointB - PointA);
        if (c > 0f)
            return Side.Right;
        if (c < 0f)
            return Side.Left;
        return Side.OnLine;
    }

    public readonly Side CheckSide(float x, float y) => CheckSide(new Vector2(x, y));

    /// <summary>Closed-segment intersection of A-B with C-D: end points count; parallel segments never meet.</summary>
    public readonly (bool Hit, Vector2 Point) Intersection(Vector2 pointC, Vector2 pointD)
    {
        Vector2 a = PointA, b = PointB;
        var d = (pointD.Y - pointC.Y) * (b.X - a.X) - (pointD.X - pointC.X) * (b.Y - a.Y);
        if (d == 0f)
            return (false, Vector2.Zero);
        var u = ((b.Y - a.Y) * (pointC.X - a.X) - (pointC.Y - a.Y) * (b.X - a.X)) / d;
        if (u > 1f || u < 0f)
            return (false, Vector2.Zero);
        var t = ((pointD.Y - pointC.Y) * (pointC.X - a.X) - (pointD.X - pointC.X) * (pointC.Y - a.Y)) / d;
        if (t < 0f || t > 1f)
            return (false, Vector2.Zero);
        return (true, a + (b - a) * t);
    }

    public readonly (bool Hit, Vector2 Point) Intersection(LineSegment2D line) => Intersection(line.PointA, line.PointB);

    public override readonly string ToString() => $"({PointA} -> {PointB})";
}
