using Engine;
using Engine.Physics;
using Varnholt.Core;

namespace Varnholt.Wayrel.Waypoint;

/// <summary>A domain whose rigid body follows a waypoint path through <see cref="GTrace"/>.</summary>
public interface IWaypointTracer : IBaseDomain
{
    Transform TrWaypointTracer { get; }

    Rigidbody RbWaypointTracer { get; }

    Waypoint Waypoint { get; }
}
