namespace Engine;

/// <summary>Waits seconds of the host clock, unaffected by the time scale; the wait starts at its first test.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : CustomYieldInstruction
{
    double? until;

    public float WaitTime { get; set; } = seconds;

    public override bool KeepWaiting
    {
        get
        {
            until ??= Time.RealtimeSeconds + WaitTime;
            if (Time.RealtimeSeconds + RoutineScheduler.TimeTolerance < until)
                return true;
            until = null;
            return false;
        }
    }
}
