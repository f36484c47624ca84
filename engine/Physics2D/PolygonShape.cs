/*
 * Tests points and rays against polygons given as world-space paths. Each loop starts with j at
 * the last point, which closes the path, and empty paths add nothing. Contains counts crossings
 * over all paths together, so holes work, then lets OnEdge decide for the border.
 */
namespace Engine.Physics2D;

/// <summary>Point and ray tests against closed world-space paths, taken together by the even-odd rule.</summary>
internal static class PolygonShape
{
    public static bool Contains(Vector2[][] paths, Vector2 point)
    {
        var inside = false;
        foreach (var path in paths)
            for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
            {
                Vector2 a = path[i], b = path[j];
                // Comparing one end strictly gives a vertex level with the point to one side only,
                // so it isn't counted twice, and skips horizontal edges, which would divide by
                // zero.
                if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                    inside = !inside;
            }
        return inside || OnEdge(paths, point);
    }

    /// <summary>The nearest crossing of an edge within <paramref name="distance"/> along the unit <paramref name="direction"/>.</summary>
    public static bool Raycast(Vector2[][] paths, Vector2 origin, Vector2 direction, float distance, out float hitDistance, out Vector2 normal)
    {
        hitDistance = float.PositiveInfinity;
        normal = Vector2.Zero;
        foreach (var path in paths)
            for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
            {
                var a = path[j];
                var edge = path[i] - a;
                var across = Cross(direction, edge);
                // Parallel and zero-length edges have no single crossing to solve for.
                if (across == 0f)
                    continue;
                // Solves origin + direction * along = a + edge * onEdge. From (0,0) along (1,0),
                // with a (2,-1) and edge (0,4), across is 4, along 8 / 4 = 2 and onEdge 1 / 4.
                var along = Cross(a - origin, edge) / across;
                var onEdge = Cross(a - origin, direction) / across;
                if (along < 0f || along > distance || onEdge < 0f || onEdge > 1f || along >= hitDistance)
                    continue;
                hitDistance = along;
                normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                // Paths may wind either way, so the normal is turned to face against the ray.
                if (Vector2.Dot(normal, direction) > 0f)
                    normal = -normal;
            }
        return !float.IsPositiveInfinity(hitDistance);
    }

    static bool OnEdge(Vector2[][] paths, Vector2 point)
    {
        foreach (var path in paths)
            for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
            {
                Vector2 a = path[j], b = path[i];
                var edge = b - a;
                var lengthSquared = edge.LengthSquared();
                if (lengthSquared == 0f)
                    continue;
                // Clamping keeps the nearest point within the edge, so points beyond an end are
                // measured to that end.
                var t = Math.Clamp(Vector2.Dot(point - a, edge) / lengthSquared, 0f, 1f);
                if (Vector2.DistanceSquared(a + edge * t, point) < VectorMath.EqualitySquaredDistance)
                    return true;
            }
        return false;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
