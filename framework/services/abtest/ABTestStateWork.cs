using Varnholt.Core;

namespace Varnholt.ABTest;

/// <summary>Each test of the settings sets itself up, in order; a failing one ends the set-up there.</summary>
public class ABTestStateWork : BaseState<ABTest>
{
    public override void Enter()
    {
        foreach (var data in Domain.Settings.Value!.AbTestDataArr)
            data.AddGear(Domain);
    }

    public override void Exit()
    {
        foreach (var data in Domain.Settings.Value!.AbTestDataArr)
            data.RemoveGear(Domain);
    }
}
