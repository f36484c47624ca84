namespace Engine;

/// <summary>
/// A plane of points p with Dot(Normal, p) + Distance = 0; the normal side is positive. A normal too short to
/// have a direction becomes the zero vector, so such a plane puts every point on it.
/// </summary>
public struct Plane
{
    public Vector3 Normal;
    public float Distance;

    public Plane(Vector3 normal, float distance)
    {
        Normal = normal.Normalized;
        Distance = distance;
    }

    public Plane(Vector3 normal, Vector3 point)
    {
        Normal = normal.Normalized;
        Distance = -Vector3.Dot(Normal, point);
    }

    /// <summary>The plane through three points; seen with a, b, c clockwise, the normal points at the viewer.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c) : this(Vector3.Cross(b - a, c - a), a) { }

    /// <summary>The same plane facing the other way: every side swapped.</summary>
    public readonly Plane Flipped => new() { Normal = -Normal, Distance = -Distance };

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - Normal * GetDistanceToPoint(point);

    /// <summary>Intersects a ray; <paramref name="enter"/> is the distance along it (negative when the plane is behind).</summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        var denominator = Vector3.Dot(ray.Direction, Normal);
        var numerator = -Vector3.Dot(ray.Origin, Normal) - Distance;
        if (MathF.Abs(denominator) < 1e-12f)
        {
            enter = 0f;
            return false;
        }
        enter = numerator / denominator;
        return enter > 0f;
    }

    public override readonly string ToString() => $"(normal:{Normal}, distance:{Distance})";
}
