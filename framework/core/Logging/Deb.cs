using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;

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

    /// <summary>A line with a one-unit head of two strokes at 45 degrees about the x axis; only in DEBUG builds.</summary>
    [Conditional("DEBUG")]
    public static void DrawArrow(Vector3 startPosition, Vector3 endPosition, Color color)
    {
        Engine.Debug.DrawLine(startPosition, endPosition, color);
        var along = endPosition - startPosition;
        // A zero-length arrow keeps its head on its end instead of drawing lines to NaN.
        var d = along == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(along);
        Engine.Debug.DrawLine(endPosition, endPosition - Vector3.Transform(d, Quaternion.AngleAxis(45f, Vector3.UnitX)), color);
        Engine.Debug.DrawLine(endPosition, endPosition - Vector3.Transform(d, Quaternion.AngleAxis(-45f, Vector3.UnitX)), color);
    }

    /// <summary>The calling class, by our one-type-per-file rule the name of the caller's source file.</summary>
    public static string GetClassName([CallerFilePath] string callerFilePath = "") =>
        Path.GetFileNameWithoutExtension(callerFilePath.Replace('\\', '/'));

    static string Line(object? message, string callerFilePath) => $"[{GetClassName(callerFilePath)}] {message}";
}
