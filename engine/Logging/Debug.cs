namespace Engine;

/// <summary>The engine log. It can be switched off; the error channel cannot.</summary>
public static class Debug
{
    public static bool LogEnabled { get; set; } = true;

    /// <summary>Where written lines go; the desktop player prints them, tests may collect them.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, object? message)
    {
        if (LogEnabled)
            Written?.Invoke(level, message?.ToString() ?? "Null");
    }

    internal static void Reset()
    {
        LogEnabled = true;
        Written = null;
    }
}
