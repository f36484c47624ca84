namespace Engine.Pathfinding;

/// <summary>What asks for paths: one search at a time, its result handed to a callback on the main thread.</summary>
public interface IPathRequester
{
    /// <summary>No search is running, so a new one may start.</summary>
    bool Finished { get; }

    /// <summary>
    /// Starts a search from <paramref name="start"/> to <paramref name="goal"/>. <paramref name="onComplete"/> is
    /// called once, on the main thread, in a later frame than this call; the path is held for the callback only.
    /// </summary>
    void Request(Vector3 start, Vector3 goal, Action<FoundPath> onComplete);
}
