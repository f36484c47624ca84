using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>The working state: only here is there a subscription service and are touches processed.</summary>
public class SenraStateStart : BaseState<Senra>
{
    public override void Enter() => Domain.AddRunGears();

    public override void Exit() => Domain.RemoveRunGears();
}
