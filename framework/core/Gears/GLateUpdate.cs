namespace Varnholt.Core;

/// <summary>Every domain's after-frame gear: applies the pending state change.</summary>
public class GLateUpdate : Gear<BaseDomain>, IGLateUpdate
{
    public void LateUpdate()
    {
        var domain = Domain;
        if (domain.NextState is null)
            return;
        domain.CurrentState?.Exit();
        domain.CurrentState = domain.NextState;
        // Cleared before Enter, so a state may request its successor from Enter.
        domain.NextState = null;
        domain.CurrentState.Enter();
        domain.ReactiveState.Value = domain.CurrentState;
    }
}
