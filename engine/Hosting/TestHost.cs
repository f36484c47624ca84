using System.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// The frame without a window, for tests: a fresh world, a fixed clock, stepping frame by frame.
/// Disposing resets the world and fails when the error channel holds entries the test did not take.
/// </summary>
public sealed partial class TestHost : IDisposable
{
    public const string DefaultSceneName = "Main";

    readonly EngineLoop loop;
    double clock;
    bool disposed;

    /// <summary>Starts with a first scene of the default name built by <paramref name="firstScene"/>.</summary>
    public TestHost(Action<Scene> firstScene)
        : this(DefaultSceneName, () => SceneManager.Register(DefaultSceneName, firstScene))
    {
    }

    /// <summary>Resets the world, runs <paramref name="registerScenes"/>, then loads <paramref name="firstSceneName"/>.</summary>
    public TestHost(string firstSceneName, Action? registerScenes = null)
    {
        World.Reset();
        FrameTrace.Enabled = true;
        Backend = new HeadlessBackend();
        registerScenes?.Invoke();
        loop = new EngineLoop(Backend, () => clock);
        loop.Start(firstSceneName);
    }

    public HeadlessBackend Backend { get; }

    /// <summary>The drawn frame that screen reads see: the test paints it.</summary>
    public SoftwareFrameBuffer Frame => ((SoftwareSurfaces)RenderSurfaces.Current).Frame;

    /// <summary>Seconds the clock advances between frames; 1/60 unless set.</summary>
    public float FrameStep { get; set; } = 1f / 60f;

    /// <summary>How long each frame may wait for work in flight to end; see <see cref="EngineLoop.WorkWait"/>.</summary>
    public TimeSpan WorkWait
    {
        get => loop.WorkWait;
        set => loop.WorkWait = value;
    }

    /// <summary>How many frames have run; the next frame has this number.</summary>
    public int FramesRun { get; private set; }

    public void Step()
    {
        if (FramesRun > 0)
            clock += FrameStep;
        loop.RunFrame();
        FramesRun++;
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame) and returns the frames run.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var frames = 0; ; frames++)
        {
            if (condition())
                return frames;
            if (frames == maxFrames)
                throw new InvalidOperationException($"The condition did not hold within {maxFrames} frames (stopped after frame {FramesRun - 1}).");
            Step();
        }
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds, for work on other threads: a headless frame takes about a
    /// microsecond, so a budget of frames would give that work a fraction of a second on a loaded machine.
    /// </summary>
    public int StepUntil(Func<bool> condition, TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        for (var frames = 0; ; frames++)
        {
            if (condition())
                return frames;
            if (waited.Elapsed > limit)
                throw new TimeoutException($"The condition did not hold within {limit.TotalSeconds} s (stopped after frame {FramesRun - 1}).");
            Step();
        }
    }

    /// <summary>Takes the error channel's entries, for tests that expect errors.</summary>
    public string[] TakeErrors() => ErrorChannel.Drain();

    public void AssertNoErrors()
    {
        if (ErrorChannel.Entries.Count > 0)
            throw new InvalidOperationException(ErrorText(ErrorChannel.Drain()));
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        var left = ErrorChannel.Drain();
        World.Reset();
        if (left.Length > 0)
            throw new InvalidOperationException(ErrorText(left));
    }

    static string ErrorText(string[] entries) =>
        $"The error channel holds {entries.Length} unexpected entr{(entries.Length == 1 ? "y" : "ies")}:\n" + string.Join("\n", entries);
}
