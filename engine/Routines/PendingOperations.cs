namespace Engine;

/// <summary>Operations whose end the begin phase has not seen yet.</summary>
internal sealed class PendingOperations
{
    readonly List<AsyncOperation> pending = [];

    public void Track(AsyncOperation operation) => pending.Add(operation);

    /// <summary>Marks done, in start order, every operation whose work ended and that started before this frame.</summary>
    public void SeeFinished()
    {
        if (pending.Count == 0)
            return;
        var finished = new List<AsyncOperation>();
        pending.RemoveAll(op =>
        {
            var seen = op.WorkDone && op.StartFrame < Time.FrameCount;
            if (seen)
                finished.Add(op);
            return seen;
        });
        foreach (var operation in finished)
            operation.MarkDone();
    }
}
