/*
 * Closes the analytics module's run of states; entering does no work.
 */
using Varnholt.Core;

namespace Varnholt.Analytics;

public class AnalyticsStateDestroy : SemiSingletonStateDestroy<Analytics>
{
    protected override void EnterSemiSingleton()
    {
    }
}
