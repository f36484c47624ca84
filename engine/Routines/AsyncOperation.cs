namespace Engine;

/// <summary>
/// Work that finishes in a later frame. The work may end on any thread; the operation is seen done only in the
/// begin phase of a frame after the one it started in, and <see cref="Completed"/> is raised there.
/// </summary>
public class AsyncOperation : YieldInstruction
{
    /// <summary>Pulsed whenever some work ends, so a wait for work in flight wakes at once.</summary>
    internal static readonly object WorkEnded = new();

    Action<AsyncOperation>? completed;
    volatile bool workDone;
    float progress;

    /// <summary>Tracked operations are seen done by the begin phase once their work ended; others are marked done by their owner.</summary>
    internal AsyncOperation(bool tracked = true)
    {
        StartFrame = Time.FrameCount;
        if (tracked)
            World.Operations.Track(this);
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : progress;

    /// <summary>Raised once when the operation is seen done; a handler added afterwards is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
                Invoke(value);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    internal int StartFrame { get; }

    internal bool WorkDone => workDone;

    /// <summary>Reports how far the work got, 0..1; shown until the operation is seen done.</summary>
    internal void ReportProgress(float value) => progress = Math.Clamp(value, 0f, 0.999f);

    /// <summary>Called by the work, from any thread, when it has ended.</summary>
    internal void FinishWork()
    {
        lock (WorkEnded)
        {
            workDone = true;
            Monitor.PulseAll(WorkEnded);
        }
    }

    /// <summary>The begin phase saw the work ended.</summary>
    internal void MarkDone()
    {
        IsDone = true;
        var handlers = completed;
        completed = null;
        if (handlers is not null)
            foreach (var handler in handlers.GetInvocationList())
                Invoke((Action<AsyncOperation>)handler);
    }

    void Invoke(Action<AsyncOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            ErrorChannel.Report(ex, "AsyncOperation.Completed");
        }
    }
}
