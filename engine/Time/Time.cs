namespace Engine;

/// <summary>The frame clocks. Sums are kept in double so long sessions stay frame-exact.</summary>
public static class Time
{
    const float DefaultMaximumDeltaTime = 0.3333333f;
    const float DefaultFixedDeltaTime = 0.02f;

    static double scaledSeconds;
    static double unscaledSeconds;
    static float timeScale = 1f;
    static float frameDeltaTime;
    static bool inFixedStep;

    /// <summary>Scaled seconds of this frame; the fixed step while FixedUpdate runs.</summary>
    public static float DeltaTime => inFixedStep ? FixedDeltaTime : frameDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float CurrentTime => (float)scaledSeconds;

    public static float UnscaledTime => (float)unscaledSeconds;

    public static float UnscaledDeltaTime { get; private set; }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>The longest frame the scaled clock and the fixed steps follow; longer frames are cut to it.</summary>
    public static float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>0 for the first frame.</summary>
    public static int FrameCount { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), value, "TimeScale must not be negative.") : value;
    }

    /// <summary>Seconds of the host clock since the engine started, read live.</summary>
    public static float RealtimeSinceStartup => (float)RealtimeSeconds;

    internal static double ScaledSeconds => scaledSeconds;

    internal static double RealtimeSeconds => clock is null ? 0d : clock() - clockStart;

    static Func<double>? clock;
    static double clockStart;

    internal static void UseClock(Func<double> now)
    {
        clock = now;
        clockStart = now();
    }

    /// <summary>Advances the clocks for a new frame by the unscaled seconds since the last one.</summary>
    internal static void BeginFrame(float unscaledDelta, bool firstFrame)
    {
        if (!firstFrame)
            FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        unscaledSeconds += unscaledDelta;
        frameDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * timeScale;
        scaledSeconds += frameDeltaTime;
    }

    internal static void EnterFixedStep(bool entering) => inFixedStep = entering;

    internal static void Reset()
    {
        scaledSeconds = 0d;
        unscaledSeconds = 0d;
        timeScale = 1f;
        frameDeltaTime = 0f;
        inFixedStep = false;
        UnscaledDeltaTime = 0f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = DefaultMaximumDeltaTime;
        FrameCount = 0;
        clock = null;
        clockStart = 0d;
    }
}
