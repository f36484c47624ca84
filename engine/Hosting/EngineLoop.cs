using Engine.Tweens;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Runs frames: begin, first frame, physics, update, routines, after frame (late updates, then the canvas update),
/// drawing (the GUI's repaint and the overlay's guide graphics, then the backend), end.
/// </summary>
public sealed class EngineLoop(IPlatformBackend backend, Func<double> clockSeconds)
{
    /// <summary>Slack on the fixed-step accumulator so that sums of frame steps meet the steps they were meant to meet.</summary>
    const double FixedStepTolerance = 1e-6;

    double lastClock;
    double fixedAccumulator;
    bool started;
    bool firstFrameRun;

    /// <summary>
    /// How long each frame's begin phase may wait for work in flight, such as web requests, to end; by default it waits
    /// not. A run on a clock that keeps its own time sets it, so a reply is seen in the frame after its request however
    /// long the network took.
    /// </summary>
    public TimeSpan WorkWait { get; set; }

    /// <summary>Builds the first scene; its objects are created and awake before the first frame.</summary>
    public void Start(string firstSceneName)
    {
        if (started)
            throw new InvalidOperationException("The engine loop has already started.");
        started = true;
        Time.UseClock(clockSeconds);
        lastClock = clockSeconds();
        SceneManager.LoadScene(firstSceneName);
    }

    /// <summary>Runs frames until the backend asks to close.</summary>
    public void Run()
    {
        while (!backend.CloseRequested)
            RunFrame();
    }

    public void RunFrame()
    {
        if (!started)
            throw new InvalidOperationException("Start the engine loop with the first scene before running frames.");
        Begin();

        World.Phase = FramePhase.FirstFrame;
        World.Objects.RunStarts();

        World.Phase = FramePhase.Physics;
        RunFixedSteps();

        World.Phase = FramePhase.Update;
        World.Objects.RunUpdates();
        Guard("TweenRunner.Advance", () => TweenRunner.Advance(Time.DeltaTime, Time.UnscaledDeltaTime));

        World.Phase = FramePhase.Routines;
        World.Routines.RunPass();

        World.Phase = FramePhase.AfterFrame;
        World.Objects.RunLateUpdates();
        Guard("CanvasUpdateRegistry.PerformUpdate", CanvasUpdateRegistry.PerformUpdate);

        World.Phase = FramePhase.Drawing;
        Guard("GUI repaint", RepaintGUI);
        Guard("DebugOverlay.CollectGizmos", DebugOverlay.CollectGizmos);
        try
        {
            backend.Render();
        }
        catch (Exception ex)
        {
            ErrorChannel.Report(ex, "backend.Render");
        }

        World.Phase = FramePhase.End;
        World.Routines.RunEndOfFrame();
        World.Objects.ProcessDestroys();
        World.Phase = FramePhase.Outside;
    }

    void Begin()
    {
        World.Phase = FramePhase.Begin;
        var now = clockSeconds();
        var delta = firstFrameRun ? (float)(now - lastClock) : 0f;
        lastClock = now;
        Time.BeginFrame(delta, firstFrame: !firstFrameRun);
        firstFrameRun = true;
        World.RunFrameBeginHooks();

        try
        {
            backend.Poll();
        }
        catch (Exception ex)
        {
            ErrorChannel.Report(ex, "backend.Poll");
        }
        Guard("Input.BeginFrame", Input.BeginFrame);
        DebugOverlay.FollowKey();
        if (Application.TakeFocusChange(out var focused))
            World.Objects.RunFocus(focused);
        if (WorkWait > TimeSpan.Zero)
            World.Operations.WaitForWork(WorkWait);
        World.Operations.SeeFinished();
        World.Scenes.ProcessRequests();
        MainThread.RunQueued();
    }

    void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0f)
            return;
        fixedAccumulator += Time.DeltaTime;
        while (fixedAccumulator + FixedStepTolerance >= step)
        {
            fixedAccumulator -= step;
            Time.EnterFixedStep(true);
            try
            {
                World.Objects.RunFixedUpdates();
                World.RunFixedStepHooks();
            }
            finally
            {
                Time.EnterFixedStep(false);
            }
        }
    }

    static void RepaintGUI()
    {
        GUI.BeginRepaint();
        try
        {
            World.Objects.RunGUI(GUI.BeginCall);
        }
        finally
        {
            GUI.EndRepaint();
        }
    }

    static void Guard(string where, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            ErrorChannel.Report(ex, where);
        }
    }
}
