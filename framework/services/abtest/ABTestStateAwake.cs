/*
 * Gives the domain an empty test dictionary before the registry gear uses it.
 */
using Varnholt.Core;

namespace Varnholt.ABTest;

public class ABTestStateAwake : SemiSingletonStateAwake<ABTest>
{
    protected override void EnterSemiSingleton() => Domain.AbTestDataDict = [];

    protected override void ExitSemiSingleton()
    {
    }
}
