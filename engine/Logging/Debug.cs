namespace Engine;

/// <summary>The engine log and the developer's debug lines. The log can be switched off; the error channel cannot.</summary>
public static class Debug
{
    static readonly List<DebugLine> lines = [];
    static int droppedInFrame = -1;

    public static bool LogEnabled { get; set; } = true;

    /// <summary>Where written lines go; the desktop player prints them, tests may collect them.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>The same lines with the object each is about, none for most.</summary>
    public static event Action<LogLevel, string, Object?>? WrittenWithContext;

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    /// <summary>A warning about <paramref name="context"/>, so that a reader can find the object it names.</summary>
    public static void LogWarning(object? message, Object? context) => Write(LogLevel.Warning, message, context);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    /// <summary>Keeps a line for the backend to draw; the headless host only stores it.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f)
    {
        DropExpiredLines();
        lines.Add(new DebugLine(start, end, color, Time.FrameCount, Time.UnscaledTime + Math.Max(duration, 0f)));
    }

    /// <summary>The lines to draw this frame.</summary>
    public static IReadOnlyList<DebugLine> Lines
    {
        get
        {
            DropExpiredLines();
            return lines;
        }
    }

    /// <summary>Once a frame: the clock stands still within one, so later calls would find nothing more to drop.</summary>
    static void DropExpiredLines()
    {
        if (droppedInFrame == Time.FrameCount)
            return;
        droppedInFrame = Time.FrameCount;
        lines.RemoveAll(line => line.Frame != Time.FrameCount && line.Until < Time.UnscaledTime);
    }

    static void Write(LogLevel level, object? message, Object? context = null)
    {
        if (!LogEnabled)
            return;
        var line = message?.ToString() ?? "Null";
        Written?.Invoke(level, line);
        WrittenWithContext?.Invoke(level, line, context);
    }

    internal static void Reset()
    {
        LogEnabled = true;
        Written = null;
        WrittenWithContext = null;
        lines.Clear();
        droppedInFrame = -1;
    }
}
