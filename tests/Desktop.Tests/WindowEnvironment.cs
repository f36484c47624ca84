namespace Desktop.Tests;

internal static class WindowEnvironment
{
    public static bool Required => Environment.GetEnvironmentVariable("VARNHOLT_REQUIRE_WINDOW") == "1";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The full path of xvfb-run, or null when it is not on PATH.</summary>
    public static string? XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "xvfb-run"))
            .FirstOrDefault(File.Exists);
}
