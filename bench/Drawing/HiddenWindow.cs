using Raylib_cs;

namespace Bench.Drawing;

/// <summary>A window that never shows, for the benchmarks that draw: its GL context is what they draw with.</summary>
static class HiddenWindow
{
    public static void Open()
    {
        if (Raylib.IsWindowReady())
            return;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("The drawing benchmarks need a display: run them under xvfb-run.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "Bench");
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }
}
