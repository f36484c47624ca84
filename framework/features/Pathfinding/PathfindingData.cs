using Engine.Pathfinding;

namespace Varnholt.Features;

/// <summary>The per-domain record of path finding; the settings and the requester are scene values.</summary>
public class PathfindingData
{
    public PathfindingSharedData sharedData = null!;
    public IPathRequester requester = null!;
    public bool hasReachedEndOfPath;

    /// <summary>Unscaled time of the last search's completion.</summary>
    public float timeLastSearchForPath;

    /// <summary>The last error-free path, held for the domain.</summary>
    public FoundPath? path;

    public int indexWaypoint;
}
