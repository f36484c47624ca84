using Engine.Tweens;

namespace Engine;

/// <summary>The engine's world state: objects, routines, scenes and clocks, reset as a whole between tests.</summary>
public static class World
{
    static readonly List<Action> resetHooks = [];
    static readonly List<Action> fixedStepHooks = [];
    static readonly List<Action> frameBeginHooks = [];

    internal static ObjectRegistry Objects { get; private set; } = new();

    internal static RoutineScheduler Routines { get; private set; } = new();

    internal static SceneRegistry Scenes { get; private set; } = new();

    internal static PendingOperations Operations { get; private set; } = new();

    public static FramePhase Phase { get; internal set; }

    /// <summary>The first scene's boot object: its routines run first in every routine pass.</summary>
    public static GameObject? BootObject { get; set; }

    /// <summary>Test switch: other routines before the boot object's in each pass.</summary>
    internal static bool ReverseRoutinePass { get; set; }

    /// <summary>Registers code that resets statics of its own; hooks outlive resets and run at each one.</summary>
    public static void AddResetHook(Action hook)
    {
        lock (resetHooks)
            if (!resetHooks.Contains(hook))
                resetHooks.Add(hook);
    }

    /// <summary>Registers work that runs after FixedUpdate in every fixed step (the physics worlds); hooks outlive resets.</summary>
    internal static void AddFixedStepHook(Action hook)
    {
        if (!fixedStepHooks.Contains(hook))
            fixedStepHooks.Add(hook);
    }

    /// <summary>Registers work that runs in every frame's begin phase right after the clocks advance; hooks outlive resets.</summary>
    internal static void AddFrameBeginHook(Action hook)
    {
        if (!frameBeginHooks.Contains(hook))
            frameBeginHooks.Add(hook);
    }

    internal static void RunFixedStepHooks() => RunHooks(fixedStepHooks, "fixed step");

    internal static void RunFrameBeginHooks() => RunHooks(frameBeginHooks, "frame begin");

    static void RunHooks(List<Action> hooks, string where)
    {
        foreach (var hook in hooks)
        {
            try
            {
                hook();
            }
            catch (Exception ex)
            {
                ErrorChannel.Report(ex, where);
            }
        }
    }

    /// <summary>Forgets every object, routine, scene and clock, and runs the reset hooks.</summary>
    public static void Reset()
    {
        Objects = new ObjectRegistry();
        Routines = new RoutineScheduler();
        Scenes = new SceneRegistry();
        Operations = new PendingOperations();
        Phase = FramePhase.Outside;
        BootObject = null;
        ReverseRoutinePass = false;
        Time.Reset();
        MainThread.Reset();
        FrameTrace.Reset();
        Debug.Reset();
        ErrorChannel.Reset();
        TweenRunner.Reset();
        Input.Reset();
        Screen.Reset();
        Application.Reset();
        SystemInfo.Reset();
        Random.Reset();
        Resources.Reset();
        RenderSurfaces.Reset();
        PlayerPrefs.Reset();
        Networking.WebTransport.Reset();
        Action[] hooks;
        lock (resetHooks)
            hooks = [.. resetHooks];
        foreach (var hook in hooks)
            hook();
    }
}
