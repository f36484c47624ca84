namespace Varnholt.Core.Timers;

/// <summary>
/// A stopwatch that pauses while any of the stop flags it was made with is set in its module's current flags.
/// It keeps its module, so it stays usable after the module is gone.
/// </summary>
public class Timer
{
    readonly Tempra tempra;
    StopFlags stopFlags;
    readonly ClockStopwatch stopwatch;
    bool didStart;

    internal Timer(Tempra tempra)
    {
        this.tempra = tempra;
        stopwatch = new ClockStopwatch(tempra.Clock);
    }

    internal void Initialize(StopFlags stopFlags)
    {
        this.stopFlags = stopFlags;
        Check();
        tempra.TimerList.Add(this);
    }

    /// <summary>Pauses or resumes a started timer by the module's current flags; a timer not started stays as it is.</summary>
    internal void Check()
    {
        if (!didStart)
            return;
        if ((tempra.StopFlagsCurrent & stopFlags) != StopFlags.None)
            stopwatch.Stop();
        else
            stopwatch.Start();
    }

    /// <summary>Resumes from the kept time, or pauses at once when one of its flags is set.</summary>
    public void Start()
    {
        stopwatch.Start();
        didStart = true;
        Check();
    }

    /// <summary>Later flag changes leave it stopped.</summary>
    public void Stop()
    {
        stopwatch.Stop();
        didStart = false;
    }

    public void Reset()
    {
        Stop();
        stopwatch.Reset();
    }

    /// <summary>Flag changes no longer reach it; it keeps running or stays paused as it was.</summary>
    public void Terminate() => tempra.TimerList.Remove(this);

    /// <summary>Whole seconds, truncated.</summary>
    public int TimeElapsed() => (int)stopwatch.Elapsed.TotalSeconds;
}
