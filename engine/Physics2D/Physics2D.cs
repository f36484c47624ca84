namespace Engine.Physics2D;

/// <summary>
/// Queries over the enabled 2D colliders of active objects. Where several hold a point, the one nearest the viewer
/// (lowest world z) comes first, then the one enabled earliest.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    static Physics2D() => World.AddResetHook(() => Gravity = DefaultGravity);

    /// <summary>What pulls the simulated dynamic bodies.</summary>
    public static Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>The first collider holding <paramref name="point"/> on a layer of <paramref name="layerMask"/>; none when no collider does.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider2D? found = null;
        foreach (var collider in Candidates(point, layerMask))
            if (found is null || collider.Transform.Position.Z < found.Transform.Position.Z)
                found = collider;
        return found;
    }

    /// <summary>Every collider holding <paramref name="point"/>, in the order of <see cref="OverlapPoint"/>.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var hits = Candidates(point, layerMask).ToList();
        // A stable sort keeps the enabling order among equal depths.
        return [.. hits.OrderBy(c => c.Transform.Position.Z)];
    }

    /// <summary>
    /// Every collider the ray meets within <paramref name="distance"/>, nearest first (the enabling order among equal
    /// distances), one hit each; a collider that holds the origin is met at distance 0. No direction meets nothing.
    /// </summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var length = direction.Length();
        if (!(length > 0f) || distance < 0f)
            return [];
        var unit = direction / length;
        var hits = new List<RaycastHit2D>();
        var colliders = Collider2D.EnabledColliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || !collider.Raycast(origin, unit, distance, out var at, out var normal))
                continue;
            var fraction = float.IsPositiveInfinity(distance) ? 0f : distance == 0f ? 0f : at / distance;
            hits.Add(new RaycastHit2D(collider, origin + unit * at, normal, at, fraction));
        }
        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    static IEnumerable<Collider2D> Candidates(Vector2 point, int layerMask)
    {
        var colliders = Collider2D.EnabledColliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if ((layerMask & (1 << collider.GameObject.Layer)) != 0 && collider.OverlapPoint(point))
                yield return collider;
        }
    }
}
