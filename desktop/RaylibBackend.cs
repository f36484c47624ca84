using System.Diagnostics;
using System.Globalization;
using Desktop.Rendering;
using Engine;
using Engine.Hosting;
using Raylib_cs;
using WindowColor = Raylib_cs.Color;

namespace Desktop;

/// <summary>The desktop window: feeds mouse, keys, typed text, size, density and focus to the engine, and draws the frame.</summary>
public sealed class RaylibBackend : IPlatformBackend, IDisposable
{
    public const string Title = "Varnholt";
    /// <summary>The window library's own lines worth seeing.</summary>
    internal const TraceLogLevel LibraryLogLevel = TraceLogLevel.Warning;
    const int DefaultFrameRate = 60;
    // Frames left out of the bench's figures while textures, atlases and the JIT warm up; an experience's screens
    // also build themselves after the switch.
    const int BenchWarmUpFrames = 10;
    const int ExperienceWarmUpFrames = 60;

    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    readonly PlayerOptions options;
    readonly MouseScript? script;
    readonly FrameRenderer renderer;
    readonly Stopwatch clock = Stopwatch.StartNew();
    Picture? picture;
    byte[]? pictureBytes;
    Letterbox box = new(Screen.DefaultWidth, Screen.DefaultHeight, Screen.DefaultWidth, Screen.DefaultHeight);
    int framesPolled;
    int framesDrawn;
    int frameRate;
    readonly FrameTimes benchTimes;
    int benchFramesSeen;
    TimeSpan benchLast;
    TimeSpan windowShown;
    TimeSpan firstSceneShown;
    long benchAllocated;
    bool benchDone;
    bool disposed;

    public RaylibBackend(PlayerOptions options, MouseScript? script)
    {
        this.options = options;
        // Room for every measured frame up front, so timing them allocates nothing.
        benchTimes = new FrameTimes(options.Bench ?? 0);
        this.script = script;
        // The window library crashes, rather than fails, when asked for a window with no display at all.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException("Could not open a window: neither DISPLAY nor WAYLAND_DISPLAY is set.");
        Raylib.SetTraceLogLevel(LibraryLogLevel);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.Window ?? (Screen.DefaultWidth, Screen.DefaultHeight);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("Could not open a window: is there a display?");
        // The window shows a cleared frame at once; the first scene is built and drawn after it.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowColor.Black);
        Raylib.EndDrawing();
        windowShown = SinceProcessStart();
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Clipboard.Use(Raylib.GetClipboardText_, Raylib.SetClipboardText);
        ButtonEvents.Install();
        renderer = new FrameRenderer();
        RenderSurfaces.Use(renderer.Surfaces);
        ApplyFrameRate();
        // The first scene is built before the first frame polls; it sees the window's size already.
        FollowWindowSize();
    }

    public bool CloseRequested =>
        Application.QuitRequested || Raylib.WindowShouldClose() || framesDrawn >= options.FrameLimit || benchDone;

    /// <summary>
    /// The engine's clock: seconds since the window opened, or with a fixed step, 1/60 s for every frame begun, so a
    /// run gives the same frames however fast they draw.
    /// </summary>
    public double ClockSeconds() => options.FixedStep ? framesPolled / (double)DefaultFrameRate : Raylib.GetTime();

    public void Poll()
    {
        FollowWindowSize();
        Application.PostFocus(Raylib.IsWindowFocused());
        PollMouse();
        PollKeys();
        framesPolled++;
    }

    public void Render()
    {
        ApplyFrameRate();
        renderer.Draw();
        Raylib.BeginDrawing();
        renderer.Present(box);
        framesDrawn++;
        if ((framesDrawn == options.FrameLimit || BenchEndsNow) && options.ScreenshotPath is { } path)
            SaveScreenshot(path);
        // The script counts frames from 0 as they poll; this one polled as the frame before the count.
        foreach (var shot in script?.ShotsAt(framesDrawn - 1) ?? [])
            SaveScreenshot(shot);
        // The scripted mouse of the next frame looks for a colour in this one.
        picture = script?.NeedsPicture(framesPolled) == true ? ReadPicture() : null;
        Raylib.EndDrawing();
        if (framesDrawn == 1)
            firstSceneShown = SinceProcessStart();
        if (options.Bench is { } benchFrames)
            Measure(benchFrames);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        ButtonEvents.Uninstall();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Times the frames of --bench N and prints the mean and the 99th percentile: in the bench scene the frames up to
    /// the Nth, the first ones left out; with --experience, N frames once the experience is up and has settled.
    /// </summary>
    void Measure(int benchFrames)
    {
        if (benchDone)
            return;
        var now = clock.Elapsed;
        if (benchFramesSeen == 0 && !ExperienceReached())
            return;
        benchFramesSeen++;
        if (benchFramesSeen == WarmUpFrames)
            benchAllocated = GC.GetAllocatedBytesForCurrentThread();
        if (benchFramesSeen > WarmUpFrames)
            benchTimes.Add((now - benchLast).TotalMilliseconds);
        benchLast = now;
        if (benchFramesSeen < BenchEnd(benchFrames))
            return;
        benchDone = true;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - benchAllocated;
        var mean = benchTimes.Mean;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mean frame time {mean:F2} ms, 99th percentile {benchTimes.Percentile(99):F2} ms over {benchTimes.Count} frames ({1000 / mean:F0} frames per second), {allocated} bytes allocated"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first frame {windowShown.TotalMilliseconds:F0} ms after the process started, the first scene's {firstSceneShown.TotalMilliseconds:F0} ms"));
    }

    int WarmUpFrames => options.Experience is null ? BenchWarmUpFrames : ExperienceWarmUpFrames;

    /// <summary>The count of frames seen by the bench at which it ends.</summary>
    int BenchEnd(int benchFrames) => options.Experience is null ? benchFrames : WarmUpFrames + benchFrames;

    /// <summary>Whether the frame being drawn is the bench's last: the one a screenshot shows.</summary>
    bool BenchEndsNow => options.Bench is { } benchFrames && !benchDone && benchFramesSeen > 0 && benchFramesSeen + 1 == BenchEnd(benchFrames);

    bool ExperienceReached() =>
        options.Experience is not { } name
        || Varnholt.Core.V.Domain<Varnholt.Core.Vistra>() is { ExperienceState: Varnholt.Core.ExperienceState.Ready } screens
            && screens.CurrentExperience?.Name == name;

    /// <summary>
    /// The engine's screen is the 540 x 960 shape letterboxed into the window, at the window's own pixels; canvases
    /// scaled from 540 x 960 keep their layout at any size. Window points are mapped into it.
    /// </summary>
    void FollowWindowSize()
    {
        box = new Letterbox(Screen.DefaultWidth, Screen.DefaultHeight, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Screen.SetSize(box.Width, box.Height, Raylib.GetWindowScaleDPI().X * 96f);
    }

    void PollMouse()
    {
        var feed = Input.Feed;
        Vector2 position;
        if (script is null)
        {
            position = Raylib.GetMousePosition();
            // Every press and release since the last frame, then the state now, which they end in when all were seen.
            foreach (var (button, pressed) in ButtonEvents.Take())
                if (button < Buttons.Length)
                    feed.SetMouseButton(button, pressed);
            for (var i = 0; i < Buttons.Length; i++)
                feed.SetMouseButton(i, Raylib.IsMouseButtonDown(Buttons[i]));
            feed.AddScroll(Raylib.GetMouseWheelMoveV());
        }
        else
        {
            script.Advance(framesPolled, picture);
            position = script.Position;
            feed.SetMouseButton(0, script.ButtonHeld);
        }
        feed.MousePosition = box.ToScreen(position);
    }

    static void PollKeys()
    {
        var feed = Input.Feed;
        // A key pressed and let go between two frames is only in the window's queue of presses: down, then up below.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
            if (KeyMap.ByWindowKey.TryGetValue((KeyboardKey)pressed, out var key))
                feed.SetKey(key, true);
        foreach (var (key, windowKey) in KeyMap.Pairs)
            feed.SetKey(key, Raylib.IsKeyDown(windowKey));
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
            feed.AddText(char.ConvertFromUtf32(codepoint));
    }

    void ApplyFrameRate()
    {
        // The bench measures drawing, and a fixed step keeps its own time, neither waits for the frame limiter.
        var wanted = options.Bench is not null || options.FixedStep ? 0
            : Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
        if (wanted == frameRate)
            return;
        frameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    unsafe Picture ReadPicture()
    {
        Rlgl.DrawRenderBatchActive();
        // Read as four bytes a pixel, top row first, as the picture keeps them.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var length = image.Width * image.Height * 4;
            // The last picture was used up by the poll since; its bytes take this one.
            if (pictureBytes?.Length != length)
                pictureBytes = new byte[length];
            new ReadOnlySpan<byte>(image.Data, length).CopyTo(pictureBytes);
            return new Picture(image.Width, image.Height, pictureBytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static TimeSpan SinceProcessStart() => DateTime.Now - Process.GetCurrentProcess().StartTime;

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
