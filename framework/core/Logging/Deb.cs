using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Varnholt.Core;

/// <summary>
/// The framework's logger. Calls vanish, with their arguments, from code compiled without
/// DEBUG_ENABLE_LOG; the lines go to the engine log, which the boot component switches off.
/// </summary>
public static class Deb
{
    [Conditional("DEBUG_ENABLE_LOG")]
    public static void Log(object? message, [CallerFilePath] string callerFilePath = "") =>
        Engine.Debug.Log(Line(message, callerFilePath).ColorCyan());

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void LogInfo(object? message, [CallerFilePath] string callerFilePath = "") =>
        Engine.Debug.Log(Line(message, callerFilePath));

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void LogWarning(object? message, [CallerFilePath] string callerFilePath = "") =>
        Engine.Debug.LogWarning(Line(message, callerFilePath));

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void LogError(object? message, [CallerFilePath] string callerFilePath = "") =>
        Engine.Debug.LogError(Line(message, callerFilePath));

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void LogNetworkSend(object? message, [CallerFilePath] string callerFilePath = "") =>
        Engine.Debug.Log(SecretMask.Mask(Line(message, callerFilePath)).ColorBlue());

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void LogNetworkReceive(object? message, [CallerFilePath] string callerFilePath = "") =>
        Engine.Debug.Log(SecretMask.Mask(Line(message, callerFilePath)));

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void LogAds(object? message, [CallerFilePath] string callerFilePath = "") =>
        Engine.Debug.Log(Line(message, callerFilePath).ColorAds());

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void LogAnalytics(object? message, [CallerFilePath] string callerFilePath = "") =>
        Engine.Debug.Log(Line(message, callerFilePath).ColorAnalytics());

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void LogPermission(object? message, [CallerFilePath] string callerFilePath = "") =>
        Engine.Debug.Log(Line(message, callerFilePath).ColorPermission());

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void Assert(bool condition, object? message)
    {
    }

    [Conditional("DEBUG_ENABLE_LOG")]
    public static void Clear()
    {
    }

    /// <summary>The calling class, by our one-type-per-file rule the name of the caller's source file.</summary>
    public static string GetClassName([CallerFilePath] string callerFilePath = "") =>
        Path.GetFileNameWithoutExtension(callerFilePath.Replace('\\', '/'));

    static string Line(object? message, string callerFilePath) => $"[{GetClassName(callerFilePath)}] {message}";
}
