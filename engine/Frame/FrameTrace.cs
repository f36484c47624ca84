namespace Engine;

/// <summary>
/// A record of what ran when, for tests of start-up order. Off unless enabled; when on, the engine records
/// every lifecycle callback (not the per-frame ones) and code may add its own steps.
/// </summary>
public static class FrameTrace
{
    static readonly List<FrameTraceEntry> entries = [];

    public static bool Enabled { get; set; }

    public static IReadOnlyList<FrameTraceEntry> Entries => entries;

    public static void Record(string obj, string step)
    {
        if (Enabled)
            entries.Add(new FrameTraceEntry(Time.FrameCount, World.Phase, obj, step));
    }

    public static void Clear() => entries.Clear();

    internal static void Reset()
    {
        Enabled = false;
        entries.Clear();
    }
}
