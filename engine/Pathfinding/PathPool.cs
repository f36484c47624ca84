/*
 * Recycles path objects on a stack: Take pops one or makes a new one, and Give, reached when a
 * path's last holder returns it, empties the path before pushing it.
 */
namespace Engine.Pathfinding;

/// <summary>Paths no one holds, emptied, for the next searches.</summary>
internal static class PathPool
{
    static readonly Stack<FoundPath> free = new();

    static PathPool() => World.AddResetHook(free.Clear);

    public static int FreeCount => free.Count;

    public static FoundPath Take()
    {
        if (!free.TryPop(out var path))
            return new FoundPath();
        // Hold throws while this flag is set, so it is cleared before the path goes out.
        path.Pooled = false;
        return path;
    }

    public static void Give(FoundPath path)
    {
        path.Failed = false;
        path.PointList.Clear();
        path.Pooled = true;
        free.Push(path);
    }
}
