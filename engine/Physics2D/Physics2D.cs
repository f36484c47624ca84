namespace Engine.Physics2D;

/// <summary>
/// Queries over the enabled 2D colliders of active objects. Where several hold a point, the one nearest the viewer
/// (lowest world z) comes first, then the one enabled earliest.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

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
