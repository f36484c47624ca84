using Engine.Serialization;

namespace Engine.Pathfinding;

/// <summary>
/// Searches paths over the scene's <see cref="PathGrid"/>. The search runs at the start of the next frame, and
/// the callback right after it; a requester destroyed meanwhile, or being destroyed, calls nothing.
/// </summary>
public sealed class PathRequester : Behaviour, IPathRequester
{
    [SerializeField] PathGrid? grid;

    public PathGrid? Grid { get => grid; set => grid = value; }

    public bool Finished { get; private set; } = true;

    /// <summary>A search while another runs is an invalid-operation error: ask <see cref="Finished"/> first.</summary>
    public void Request(Vector3 start, Vector3 goal, Action<FoundPath> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (!Finished)
            throw new InvalidOperationException($"'{Name}' is still searching; wait until it has finished.");
        Finished = false;
        MainThread.PostLater(1, () => Complete(start, goal, onComplete));
    }

    void Complete(Vector3 start, Vector3 goal, Action<FoundPath> onComplete)
    {
        if (IsDestroyed || DestroyQueued)
            return;
        Finished = true;
        var path = PathPool.Take();
        path.Failed = grid is null || !grid.FindPath(start, goal, path.PointList);
        path.Hold(this);
        try
        {
            onComplete(path);
        }
        finally
        {
            path.Return(this);
        }
    }
}
