namespace Varnholt.Core.Timers;

public class GGenerateTimer : Gear<Tempra>
{
    /// <summary>A new timer, registered with the module and not started.</summary>
    public Timer Generate(StopFlags stopFlags)
    {
        var timer = new Timer(Domain);
        timer.Initialize(stopFlags);
        return timer;
    }
}
