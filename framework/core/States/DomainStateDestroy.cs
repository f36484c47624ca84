namespace Varnholt.Core;

/// <summary>Undoes the Awake state: disposes every collected subscription and removes the kernel gears.</summary>
public abstract class DomainStateDestroy<T> : BaseState<T> where T : ObjectDomain
{
    public override void Enter()
    {
        EnterDomain();
        Domain.Gear<GDisposer>()!.Dispose();
        Domain.RemoveGear<GDisposer>();
        Domain.RemoveGear<GStateSubscriber>();
        Domain.RemoveGear<GObjectSwitcher>();
    }

    public override void Exit()
    {
    }

    protected abstract void EnterDomain();
}
