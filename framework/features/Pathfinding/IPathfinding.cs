using Varnholt.Core;

namespace Varnholt.Features;

/// <summary>A domain that finds paths through <see cref="GPathfinding"/> and walks them.</summary>
public interface IPathfinding : IBaseDomain
{
    PathfindingData PathfindingData { get; }
}
