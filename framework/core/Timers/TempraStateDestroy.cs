/*
 * Adds no teardown of its own; the base states do the work.
 */
namespace Varnholt.Core.Timers;

public class TempraStateDestroy : SemiSingletonStateDestroy<Tempra>
{
    protected override void EnterSemiSingleton()
    {
    }
}
