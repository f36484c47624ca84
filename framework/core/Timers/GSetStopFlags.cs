/*
 * Changes the module's current flags, then rechecks its listed timers, so started ones pause or
 * resume at once.
 */
namespace Varnholt.Core.Timers;

public class GSetStopFlags : Gear<Tempra>
{
    public void Set(StopFlags flags)
    {
        Domain.StopFlagsCurrent |= flags;
        CheckAll();
    }

    public void Clear(StopFlags flags)
    {
        // Flags are bits, not counts: one Clear undoes any number of Sets.
        Domain.StopFlagsCurrent &= ~flags;
        CheckAll();
    }

    void CheckAll()
    {
        foreach (var timer in Domain.TimerList)
            timer.Check();
    }
}
