using Varnholt.Core;
using Varnholt.Features;

namespace Desktop.Scenes;

/// <summary>The walking agent's domain: it carries the path-finding gears.</summary>
public sealed class ActorsAgentDomain : ObjectDomain, IPathfinding
{
    public PathfindingData pathfindingData = new();

    public PathfindingData PathfindingData => pathfindingData;
}
