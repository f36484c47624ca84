using System.Numerics;
using Engine;
using Engine.Pathfinding;
using Varnholt.Core;

namespace Varnholt.Features;

/// <summary>Asks the requester for a path at most once per interval and keeps the last one found without error.</summary>
public class GSearchPath : Gear<IPathfinding>
{
    /// <summary>
    /// Refused while a search runs, and until the interval has passed since the last completion, which counts
    /// from 0 at start, so the first search waits for the interval too.
    /// </summary>
    public StatusCode Search(Vector3 posStart, Vector3 posGoal)
    {
        var data = Domain.PathfindingData;
        if (!data.requester.Finished)
            return StatusCode.AlreadySearching;
        if (Time.UnscaledTime - data.timeLastSearchForPath < data.sharedData.intervalTimeSearchForPath)
            return StatusCode.SearchInterval;
        data.requester.Request(posStart, posGoal, OnComplete);
        data.hasReachedEndOfPath = false;
        return StatusCode.Success;
    }

    /// <summary>A path with an error, or with no points to walk, leaves the held path and its index as they are.</summary>
    public void OnComplete(FoundPath path)
    {
        var data = Domain.PathfindingData;
        if (!path.Failed && path.Points.Count > 0)
        {
            data.path?.Return(Domain);
            data.path = path;
            data.indexWaypoint = 0;
            path.Hold(Domain);
        }
        data.timeLastSearchForPath = Time.UnscaledTime;
    }
}
