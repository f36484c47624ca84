namespace Varnholt.Core;

/// <summary>
/// Gives the domain its kernel gears and connects it to the hub's five events. The forwarders look
/// the gears up at each call, so whichever gear a later state attaches is the one that runs.
/// </summary>
public abstract class DomainStateAwake<T> : BaseState<T> where T : ObjectDomain
{
    public override void Enter()
    {
        var domain = Domain;
        domain.IDomainBehaviour = domain.GoSelf.GetComponent<IDomainBehaviour>()!;
        domain.AddGear<GDisposer>();
        domain.AddGear<GStateSubscriber>();
        domain.AddGear<GObjectSwitcher>();
        domain.Gear<GDisposer>()!.Add(
            V.RegisterUpdate(() => domain.Gear<IGUpdate>()?.Update()),
            V.RegisterFixedUpdate(() => domain.Gear<IGFixedUpdate>()?.FixedUpdate()),
            V.RegisterLateUpdate(() => domain.Gear<IGLateUpdate>()!.LateUpdate()),
            V.RegisterApplicationFocusIn(() => domain.Gear<IGApplicationFocus>()?.FocusIn()),
            V.RegisterApplicationFocusOut(() => domain.Gear<IGApplicationFocus>()?.FocusOut()));
        EnterDomain();
    }

    public override void Exit() => ExitDomain();

    protected virtual void EnterDomain()
    {
    }

    protected virtual void ExitDomain()
    {
    }
}
