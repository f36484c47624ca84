using Engine.Serialization;

namespace Engine.Physics2D;

/// <summary>
/// Closed paths of points in the object's local xy plane, moved by the offset and the transform. A point is inside
/// when a ray from it crosses the paths an odd number of times, so a path inside another cuts a hole.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    [SerializeField] Vector2[][] paths = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];

    /// <summary>Growing adds empty paths; shrinking drops the last ones.</summary>
    public int PathCount
    {
        get => paths.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            var old = paths.Length;
            Array.Resize(ref paths, value);
            for (var i = old; i < value; i++)
                paths[i] = [];
        }
    }

    /// <summary>Path 0.</summary>
    public Vector2[] Points
    {
        get => paths.Length > 0 ? [.. paths[0]] : [];
        set
        {
            if (paths.Length == 0)
                PathCount = 1;
            SetPath(0, value);
        }
    }

    public Vector2[] GetPath(int index)
    {
        CheckPath(index);
        return [.. paths[index]];
    }

    public void SetPath(int index, Vector2[] points)
    {
        CheckPath(index);
        paths[index] = [.. points ?? throw new ArgumentNullException(nameof(points))];
    }

    public void SetPath(int index, List<Vector2> points) => SetPath(index, (points ?? throw new ArgumentNullException(nameof(points))).ToArray());

    public override bool OverlapPoint(Vector2 point) => PolygonShape.Contains(WorldPaths(), point);

    internal override bool RaycastFromOutside(Vector2 origin, Vector2 direction, float distance, out float hitDistance, out Vector2 normal) =>
        PolygonShape.Raycast(WorldPaths(), origin, direction, distance, out hitDistance, out normal);

    internal override IEnumerable<Vector2> OutlinePoints() => WorldPaths().SelectMany(path => path);

    Vector2[][] WorldPaths()
    {
        var localToWorld = Transform.LocalToWorldMatrix;
        var world = new Vector2[paths.Length][];
        for (var p = 0; p < paths.Length; p++)
        {
            var path = paths[p];
            world[p] = new Vector2[path.Length];
            for (var i = 0; i < path.Length; i++)
            {
                var at = Vector3.Transform(new Vector3(path[i] + Offset, 0f), localToWorld);
                world[p][i] = new Vector2(at.X, at.Y);
            }
        }
        return world;
    }

    void CheckPath(int index)
    {
        if (index < 0 || index >= paths.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collider has {paths.Length} paths.");
    }
}
