namespace Varnholt.Core.Timers;

/// <summary>The timer module's domain: every registered timer, in creation order, and the flags that pause them.</summary>
public class Tempra : ObjectDomain
{
    public List<Timer> TimerList = [];
    public StopFlags StopFlagsCurrent = StopFlags.None;

    /// <summary>The clock of the timers made from now on; the host clock unless a test gives its own.</summary>
    public TimeProvider Clock { get; set; } = Engine.RealtimeClock.Instance;
}
