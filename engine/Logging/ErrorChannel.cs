namespace Engine;

/// <summary>
/// Exceptions caught by the engine and errors it must never hide. Never switched off, even when
/// <see cref="Debug.LogEnabled"/> is false; tests fail on any entry they did not expect.
/// </summary>
public static class ErrorChannel
{
    static readonly List<string> entries = [];

    public static IReadOnlyList<string> Entries => entries;

    /// <summary>Raised on the reporting thread, after the entry is kept.</summary>
    public static event Action<ErrorReport>? Reported;

    public static void Report(string message) => Publish(new ErrorReport(message, message));

    public static void Report(Exception exception, string where) =>
        Publish(new ErrorReport($"{where}: {exception.GetType().FullName}: {exception.Message}", $"{where}: {exception}"));

    static void Publish(ErrorReport report)
    {
        lock (entries)
            entries.Add(report.Detail);
        Reported?.Invoke(report);
    }

    /// <summary>Returns the entries so far and empties the channel.</summary>
    public static string[] Drain()
    {
        lock (entries)
        {
            var copy = entries.ToArray();
            entries.Clear();
            return copy;
        }
    }

    internal static void Reset()
    {
        Drain();
        Reported = null;
    }
}
