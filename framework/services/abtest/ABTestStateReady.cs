using Varnholt.Core;

namespace Varnholt.ABTest;

/// <summary>The registry of the tests' assets, from here to destruction.</summary>
public class ABTestStateReady : BaseState<ABTest>
{
    public override void Enter() => Domain.AddGear<GSetGetABTestData>();

    public override void Exit()
    {
    }
}
