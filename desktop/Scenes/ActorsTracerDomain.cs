using Engine;
using Engine.Physics;
using Varnholt.Core;
using Varnholt.Wayrel.Waypoint;

namespace Desktop.Scenes;

/// <summary>A tracer ball's domain: it carries the gear that steers it along its waypoints.</summary>
public sealed class ActorsTracerDomain : ObjectDomain, IWaypointTracer
{
    public Transform trSelf = null!;
    public Rigidbody rbSelf = null!;
    public Waypoint waypoint = null!;

    public Transform TrWaypointTracer => trSelf;

    public Rigidbody RbWaypointTracer => rbSelf;

    public Waypoint Waypoint => waypoint;
}
