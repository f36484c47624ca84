using System.Numerics;
using Engine;
using Varnholt.Core;

namespace Varnholt.Features;

/// <summary>The direction from the agent to its current waypoint, which only ever advances along the path.</summary>
public class GComputeDirection : Gear<IPathfinding>
{
    /// <summary>Advances past every waypoint nearer than the minimum; leaves <paramref name="dirToDest"/> alone without a path.</summary>
    public StatusCode Compute(Vector3 posSelf, ref Vector3 dirToDest)
    {
        var data = Domain.PathfindingData;
        if (data.path is not { Points.Count: > 0 } path)
            return StatusCode.NotHadPath;
        var points = path.Points;
        while (Vector3.Distance(posSelf, points[data.indexWaypoint]) < data.sharedData.distMinToWaypoint)
        {
            if (!Advance(data, points.Count))
                break;
        }
        dirToDest = (points[data.indexWaypoint] - posSelf).Normalized;
        return StatusCode.Success;
    }

    /// <summary>
    /// As <see cref="Compute"/>, but also passes waypoints that would take a turn on the level plane larger than
    /// the limit from <paramref name="forward"/>, so the agent only proceeds forwards. A waypoint straight above or
    /// below counts as dead ahead. The direction keeps its height.
    /// </summary>
    public StatusCode ComputeAbsolutelyProceedXZ(Vector3 posSelf, Vector3 forward, ref Vector3 dirToDest)
    {
        var data = Domain.PathfindingData;
        if (data.path is not { Points.Count: > 0 } path)
            return StatusCode.NotHadPath;
        var points = path.Points;
        while (true)
        {
            var p = points[data.indexWaypoint];
            var dist = Vector3.Distance(posSelf, p);
            var level = new Vector3(p.X - posSelf.X, 0f, p.Z - posSelf.Z).Normalized;
            var angle = AngleHelper.Vector3ToDeg(forward, level);
            if (dist >= data.sharedData.distMinToWaypoint && MathF.Abs(angle) <= data.sharedData.degLimitedForDirection)
                break;
            if (!Advance(data, points.Count))
                break;
        }
        dirToDest = (points[data.indexWaypoint] - posSelf).Normalized;
        return StatusCode.Success;
    }

    /// <summary>On to the next waypoint; at the last one, marks the end reached instead and returns false.</summary>
    static bool Advance(PathfindingData data, int count)
    {
        if (data.indexWaypoint + 1 >= count)
        {
            data.hasReachedEndOfPath = true;
            return false;
        }
        data.indexWaypoint++;
        return true;
    }
}
