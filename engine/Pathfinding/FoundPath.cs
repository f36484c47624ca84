namespace Engine.Pathfinding;

/// <summary>
/// A found path: its waypoints in order, or <see cref="Failed"/> with none. Paths are pooled: whoever keeps one
/// beyond its completion callback holds it, and returns it when done; the last return gives it back to the pool,
/// which empties it for the next search.
/// </summary>
public sealed class FoundPath
{
    readonly List<Vector3> points = [];
    readonly List<object> holders = [];

    internal FoundPath()
    {
    }

    /// <summary>No path was found; then there are no points.</summary>
    public bool Failed { get; internal set; }

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>How many owners hold the path now.</summary>
    public int HolderCount => holders.Count;

    internal List<Vector3> PointList => points;

    internal bool Pooled { get; set; }

    /// <summary>Keeps the path alive for <paramref name="owner"/>; an owner holds a path at most once.</summary>
    public void Hold(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (Pooled)
            throw new InvalidOperationException("The path was returned to the pool: nobody may hold it any more.");
        if (holders.Contains(owner))
            throw new InvalidOperationException($"{owner} already holds this path.");
        holders.Add(owner);
    }

    /// <summary>Ends <paramref name="owner"/>'s hold; the last one gives the path back to the pool.</summary>
    public void Return(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!holders.Remove(owner))
            throw new InvalidOperationException($"{owner} does not hold this path.");
        if (holders.Count == 0)
            PathPool.Give(this);
    }
}
