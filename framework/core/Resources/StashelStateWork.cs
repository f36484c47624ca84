namespace Varnholt.Core;

/// <summary>The queue is served, and the gears reachable, only in this state.</summary>
public class StashelStateWork : BaseState<Stashel>
{
    public override void Enter()
    {
        Domain.AddGear<GUpdateInWork>();
        Domain.AddGear<GLoad>();
        Domain.AddGear<GReuse>();
        Domain.AddGear<GReload>();
        Domain.AddGear<GUnload>();
    }

    public override void Exit()
    {
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<GLoad>();
        Domain.RemoveGear<GReuse>();
        Domain.RemoveGear<GReload>();
        Domain.RemoveGear<GUnload>();
    }
}
