using System.Diagnostics;

namespace Engine;

/// <summary>Operations whose end the begin phase has not seen yet.</summary>
internal sealed class PendingOperations
{
    readonly List<AsyncOperation> pending = [];
    readonly List<AsyncOperation> finished = [];

    public void Track(AsyncOperation operation) => pending.Add(operation);

    /// <summary>
    /// Blocks until the work of every operation this frame could see done has ended, or until <paramref name="limit"/>
    /// has passed; those started this frame are not waited for, since they are seen done in a later one anyway.
    /// </summary>
    public void WaitForWork(TimeSpan limit)
    {
        var until = Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency);
        lock (AsyncOperation.WorkEnded)
            while (WorkInFlight())
            {
                var left = until - Stopwatch.GetTimestamp();
                if (left <= 0)
                    return;
                Monitor.Wait(AsyncOperation.WorkEnded, TimeSpan.FromSeconds(left / (double)Stopwatch.Frequency));
            }
    }

    bool WorkInFlight()
    {
        for (var i = 0; i < pending.Count; i++)
            if (!pending[i].WorkDone && pending[i].StartFrame < Time.FrameCount)
                return true;
        return false;
    }

    /// <summary>Marks done, in start order, every operation whose work ended and that started before this frame.</summary>
    public void SeeFinished()
    {
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var operation = pending[i];
            if (operation.WorkDone && operation.StartFrame < Time.FrameCount)
                finished.Add(operation);
            else
                pending[kept++] = operation;
        }
        pending.RemoveRange(kept, pending.Count - kept);
        foreach (var operation in finished)
            operation.MarkDone();
        finished.Clear();
    }
}
