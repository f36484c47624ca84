using Engine;

namespace Varnholt.Features;

/// <summary>Tuning of path finding.</summary>
public class PathfindingSharedData : SettingsAsset
{
    /// <summary>Least unscaled seconds from one search's completion to the next search.</summary>
    public float intervalTimeSearchForPath = 1f;

    /// <summary>A waypoint nearer than this counts as reached.</summary>
    public float distMinToWaypoint = 0.3f;

    /// <summary>The largest turn, in degrees, towards a waypoint that the forward-only direction accepts.</summary>
    public float degLimitedForDirection = 90f;
}
