using System.Collections.Concurrent;

namespace Engine;

/// <summary>Work handed to the main thread from any thread; it runs at the start of the next frame.</summary>
public static class MainThread
{
    static ConcurrentQueue<Action> queue = new();

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    /// <summary>Runs <paramref name="action"/> at the start of the frame <paramref name="frames"/> frames on; 1 is the next frame.</summary>
    public static void PostLater(int frames, Action action)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        ArgumentNullException.ThrowIfNull(action);
        Post(frames == 1 ? action : () => PostLater(frames - 1, action));
    }

    /// <summary>Runs what was queued before this call; work posted by these callbacks waits for the next frame.</summary>
    internal static void RunQueued()
    {
        for (var count = queue.Count; count > 0 && queue.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                ErrorChannel.Report(ex, "main-thread callback");
            }
        }
    }

    internal static void Reset() => queue = new ConcurrentQueue<Action>();
}
