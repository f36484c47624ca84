using System.Numerics;
using Engine;
using Varnholt.Core;
using Varnholt.Feature.Transparent;
using Varnholt.Features;

namespace Desktop.Scenes;

/// <summary>The walking agent's domain: it carries the path-finding gears and keeps the walls before it see-through.</summary>
public sealed class ActorsAgentDomain : ObjectDomain, IPathfinding, ITransparentSrcDomain
{
    public PathfindingData pathfindingData = new();
    public Transform trCamera = null!;

    public PathfindingData PathfindingData => pathfindingData;

    public Vector3 CameraPos => trCamera.Position;

    public Vector3 StartPos => GoSelf.Transform.Position;
}
