namespace Engine.Tests.Frame;

/// <summary>Readable views of the frame trace for assertions.</summary>
public static class Trace
{
    /// <summary>"frame phase object step" lines with the given step, in order.</summary>
    public static string[] Of(string step) =>
        [.. FrameTrace.Entries.Where(e => e.Step == step).Select(e => e.ToString())];

    public static string[] All(Func<FrameTraceEntry, bool> filter) =>
        [.. FrameTrace.Entries.Where(filter).Select(e => e.ToString())];
}
