namespace Engine;

/// <summary>Operations whose end the begin phase has not seen yet.</summary>
internal sealed class PendingOperations
{
    readonly List<AsyncOperation> pending = [];
    readonly List<AsyncOperation> finished = [];

    public void Track(AsyncOperation operation) => pending.Add(operation);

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
