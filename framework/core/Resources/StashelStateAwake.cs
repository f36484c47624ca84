/*
 * Creates the empty handle cache and load queue that the Work state's gears use without null
 * checks.
 */
namespace Varnholt.Core;

public class StashelStateAwake : SemiSingletonStateAwake<Stashel>
{
    protected override void EnterSemiSingleton()
    {
        Domain.RHandlerDict = [];
        Domain.RHandlerQueue = new Queue<BaseResourceHandler>();
    }

    protected override void ExitSemiSingleton()
    {
    }
}
