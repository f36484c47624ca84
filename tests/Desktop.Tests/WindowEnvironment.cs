namespace Desktop.Tests;

internal static class WindowEnvironment
{
    public static bool Required => Environment.GetEnvironmentVariable("VARNHOLT_REQUIRE_WINDOW") == "1";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The full path of xvfb-run, or null when it is not on PATH.</summary>
    public static string? XvfbRun => OnPath("xvfb-run");

    /// <summary>The full path of xdotool, which sends a window the user's clicks and keys; null when it is not on PATH.</summary>
    public static string? Xdotool => OnPath("xdotool");

    static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
