using System.Numerics;
using Engine;
using Varnholt.Core;

namespace Varnholt.Wayrel.Waypoint;

/// <summary>
/// Steers the tracer's rigid body along its waypoint path on the level plane, one unit a second, leaving the fall
/// to physics. The owner calls <see cref="TraceStep"/> once a physics step; a path needs two points at least.
/// </summary>
public class GTrace : Gear<IWaypointTracer>
{
    const float TurnFactor = 6f;

    /// <summary>The point last reached.</summary>
    public int currentIndex;

    /// <summary>The point steered to.</summary>
    public int nextIndex;

    public int indexDirection;

    bool toldTooShort;

    protected override void EnterGear()
    {
        indexDirection = 1;
        currentIndex = 0;
        nextIndex = 1;
    }

    public void TraceStep()
    {
        var points = Domain.Waypoint.trPoints;
        var tracer = Domain.TrWaypointTracer;
        if (points.Length < 2)
        {
            if (!toldTooShort)
                Engine.Debug.LogWarning($"GTrace: the path of '{Domain.Waypoint.Name}' has {points.Length} point(s); a tracer needs two at least and stays where it is.", tracer);
            toldTooShort = true;
            return;
        }
        var self = tracer.Position;
        var start = points[currentIndex].Position with { Y = self.Y };
        var end = points[nextIndex].Position with { Y = self.Y };
        var dir = new Vector3(end.X - self.X, 0f, end.Z - self.Z).Normalized;
        var body = Domain.RbWaypointTracer;
        body.Velocity = new Vector3(dir.X, body.Velocity.Y, dir.Z);
        if (dir != Vector3.Zero)
            tracer.Rotation = Quaternion.Slerp(tracer.Rotation, Quaternion.LookRotation(dir), Mathf.Clamp01(Time.DeltaTime * TurnFactor));
        if (CheckArrival(self, start, end))
            SetNextPoint();
    }

    /// <summary>Whether the tracer has gone as far from the last point as the next one lies.</summary>
    public bool CheckArrival(Vector3 selfPos, Vector3 startPos, Vector3 endPos) =>
        Vector3.Distance(startPos, selfPos) >= Vector3.Distance(startPos, endPos);

    public void SetNextPoint()
    {
        var count = Domain.Waypoint.trPoints.Length;
        switch (Domain.Waypoint.pathType)
        {
            case PathType.OneWay:
                currentIndex = nextIndex;
                nextIndex = Math.Min(nextIndex + indexDirection, count - 1);
                break;
            case PathType.Loop:
                currentIndex = nextIndex;
                nextIndex = (nextIndex + indexDirection) % count;
                break;
            case PathType.Pingpong:
                currentIndex = nextIndex;
                nextIndex += indexDirection;
                if (nextIndex < 0 || nextIndex >= count)
                {
                    nextIndex = currentIndex - indexDirection;
                    indexDirection = -indexDirection;
                }
                break;
        }
    }
}
