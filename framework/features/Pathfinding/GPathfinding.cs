using Varnholt.Core;

namespace Varnholt.Features;

/// <summary>Path finding for a host domain: <see cref="GSearchPath"/> asks for paths, <see cref="GComputeDirection"/> walks them.</summary>
public class GPathfinding : Gear<IPathfinding>
{
    protected override void EnterGear()
    {
        Domain.AddGear<GSearchPath>();
        Domain.AddGear<GComputeDirection>();
    }

    protected override void ExitGear()
    {
        Domain.RemoveGear<GSearchPath>();
        Domain.RemoveGear<GComputeDirection>();
    }

    public void Init() => Domain.PathfindingData.hasReachedEndOfPath = false;
}
