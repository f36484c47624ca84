/*
 * Turns what a Recognizer reports into a list of strings, so that a test can compare a whole
 * sequence at once. On attaches a log, the recognizer then fills Entries, and Take empties it
 * between checks.
 */
using Varnholt.Input;

namespace Framework.Tests.Input;

/// <summary>Records the recognizer's batches as "kind:id,id" entries, frame brackets as "[" and "]".</summary>
sealed class BatchLog : IRecognizee
{
    public List<string> Entries { get; } = [];

    /// <summary>
    /// Created and deleted pointers are not part of the interface methods here, so they are picked
    /// up through events.
    /// </summary>
    public static BatchLog On(Recognizer recognizer)
    {
        var log = new BatchLog();
        recognizer.AddGesture(log);
        recognizer.EventCreatedPointers += pointers => log.Add("created", pointers);
        recognizer.EventDeletedPointers += pointers => log.Add("deleted", pointers);
        return log;
    }

    /// <summary>
    /// Copies before clearing, so each call returns just what came since the last one.
    /// </summary>
    public string[] Take()
    {
        string[] taken = [.. Entries];
        Entries.Clear();
        return taken;
    }

    public void StartedFrame() => Entries.Add("[");

    public void FinishedFrame() => Entries.Add("]");

    public void PressedPointers(IReadOnlyList<Pointer> pointers) => Add("pressed", pointers);

    public void MovedPointers(IReadOnlyList<Pointer> pointers) => Add("moved", pointers);

    public void ReleasedPointers(IReadOnlyList<Pointer> pointers) => Add("released", pointers);

    public void CanceledPointers(IReadOnlyList<Pointer> pointers) => Add("cancelled", pointers);

    /// <summary>
    /// An empty batch still leaves an entry, such as "moved:".
    /// </summary>
    void Add(string kind, IReadOnlyList<Pointer> pointers) => Entries.Add($"{kind}:{string.Join(",", pointers.Select(p => p.Id))}");
}
