/*
 * Gives the domain a fresh timer list once it is registered with the hub.
 */
namespace Varnholt.Core.Timers;

public class TempraStateAwake : SemiSingletonStateAwake<Tempra>
{
    protected override void EnterSemiSingleton() => Domain.TimerList = [];

    protected override void ExitSemiSingleton()
    {
    }
}
