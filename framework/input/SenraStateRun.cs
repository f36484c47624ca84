using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>The working state's gears; no lifecycle step requests it.</summary>
public class SenraStateRun : BaseState<Senra>
{
    public override void Enter() => Domain.AddRunGears();

    public override void Exit() => Domain.RemoveRunGears();
}
