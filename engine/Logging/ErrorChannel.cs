namespace Engine;

/// <summary>
/// Exceptions caught by the engine and errors it must never hide. Never switched off, even when
/// <see cref="Debug.LogEnabled"/> is false; tests fail on any entry they did not expect.
/// </summary>
public static class ErrorChannel
{
    static readonly List<string> entries = [];

    public static IReadOnlyList<string> Entries => entries;

    public static event Action<string>? Reported;

    public static void Report(string message)
    {
        lock (entries)
            entries.Add(message);
        Reported?.Invoke(message);
    }

    public static void Report(Exception exception, string where) => Report($"{where}: {exception}");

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
