namespace Varnholt.Core.Timers;

/// <summary>A stopwatch on a given clock, so that tests step time instead of waiting for it.</summary>
sealed class ClockStopwatch(TimeProvider clock)
{
    long startTimestamp;
    TimeSpan kept;

    public bool IsRunning { get; private set; }

    public TimeSpan Elapsed => IsRunning ? kept + clock.GetElapsedTime(startTimestamp) : kept;

    public void Start()
    {
        if (IsRunning)
            return;
        startTimestamp = clock.GetTimestamp();
        IsRunning = true;
    }

    public void Stop()
    {
        if (!IsRunning)
            return;
        kept += clock.GetElapsedTime(startTimestamp);
        IsRunning = false;
    }

    /// <summary>Stops and zeroes.</summary>
    public void Reset()
    {
        kept = TimeSpan.Zero;
        IsRunning = false;
    }
}
