namespace Varnholt.Core.Timers;

/// <summary>Keeps <see cref="StopFlags.NoFocus"/> set while the application has no focus.</summary>
public class GApplicationFocusInWork : Gear<Tempra>, IGApplicationFocus
{
    public void FocusIn() => Domain.Gear<GSetStopFlags>()!.Clear(StopFlags.NoFocus);

    public void FocusOut() => Domain.Gear<GSetStopFlags>()!.Set(StopFlags.NoFocus);
}
