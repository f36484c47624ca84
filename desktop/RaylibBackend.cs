using System.Numerics;
using Engine;
using Engine.Hosting;
using Raylib_cs;
using WindowColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>The desktop window: feeds mouse, keys, typed text, size, density and focus to the engine, and draws.</summary>
public sealed class RaylibBackend : IPlatformBackend, IDisposable
{
    public const string Title = "Varnholt";
    const int DefaultFrameRate = 60;

    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    static readonly WindowColor Background = new(24, 28, 40, 255);
    static readonly WindowColor Idle = new(40, 120, 220, 255);
    static readonly WindowColor Pressed = new(240, 140, 30, 255);

    readonly PlayerOptions options;
    readonly MouseScript? script;
    int framesPolled;
    int framesDrawn;
    int frameRate;
    bool disposed;

    public RaylibBackend(PlayerOptions options, MouseScript? script)
    {
        this.options = options;
        this.script = script;
        // The window library crashes, rather than fails, when asked for a window with no display at all.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException("Could not open a window: neither DISPLAY nor WAYLAND_DISPLAY is set.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("Could not open a window: is there a display?");
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Clipboard.Use(Raylib.GetClipboardText_, Raylib.SetClipboardText);
        ApplyFrameRate();
    }

    public bool CloseRequested =>
        Application.QuitRequested || Raylib.WindowShouldClose() || framesDrawn >= options.Frames;

    /// <summary>Seconds since the window opened, the engine's real clock.</summary>
    public static double ClockSeconds() => Raylib.GetTime();

    public void Poll()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Screen.SetSize(width, height, Raylib.GetWindowScaleDPI().X * 96f);
        Application.PostFocus(Raylib.IsWindowFocused());
        PollMouse(height);
        PollKeys();
        framesPolled++;
    }

    public void Render()
    {
        ApplyFrameRate();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
        if (Engine.Object.FindObjectOfType<PipelineProbe>() is { } probe)
        {
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            Raylib.DrawRectangle(width / 6, height / 4, width * 2 / 3, height / 2, probe.Pressed ? Pressed : Idle);
            Raylib.DrawText($"frame {probe.Frame}", 16, 16, 32, WindowColor.RayWhite);
        }
        framesDrawn++;
        if (framesDrawn == options.Frames && options.ScreenshotPath is { } path)
            SaveScreenshot(path);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.CloseWindow();
    }

    void PollMouse(int height)
    {
        var feed = Input.Feed;
        Vector2 position;
        if (script is null)
        {
            position = Raylib.GetMousePosition();
            for (var i = 0; i < Buttons.Length; i++)
                feed.SetMouseButton(i, Raylib.IsMouseButtonDown(Buttons[i]));
            feed.AddScroll(Raylib.GetMouseWheelMoveV());
        }
        else
        {
            script.Advance(framesPolled);
            position = script.Position;
            feed.SetMouseButton(0, script.ButtonHeld);
        }
        feed.MousePosition = new Vector2(position.X, height - position.Y);
    }

    static void PollKeys()
    {
        var feed = Input.Feed;
        foreach (var (key, windowKey) in KeyMap.Pairs)
            feed.SetKey(key, Raylib.IsKeyDown(windowKey));
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
            feed.AddText(char.ConvertFromUtf32(codepoint));
    }

    void ApplyFrameRate()
    {
        var wanted = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
        if (wanted == frameRate)
            return;
        frameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    static void SaveScreenshot(string path)
    {
        // The drawing so far is still batched; flush it so the read sees this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"Could not write the screenshot \"{path}\".");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
