namespace Varnholt.Core.Timers;

/// <summary>Timers follow the clock and the flag changes, so nothing runs per frame.</summary>
public class GUpdateInWork : Gear<Tempra>, IGUpdate
{
    public void Update()
    {
    }
}
