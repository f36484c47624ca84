using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// One body of the simulation and the transform it goes with: a rigid body's object, or a standing collider's own
/// object. The body's origin is the centre of mass; its shapes sit about it.
/// </summary>
internal sealed class BodyEntry(JBody body, Rigidbody? rigidbody, Transform frame)
{
    public JBody Body { get; } = body;

    /// <summary>None for the body of a collider without a rigid body, which never moves by itself.</summary>
    public Rigidbody? Rigidbody { get; } = rigidbody;

    public Transform Frame { get; } = frame;

    public List<ColliderEntry> Members { get; } = [];

    public bool ShapesDirty { get; set; } = true;

    /// <summary>Whether the shapes were last laid out for a body the simulation moves, and about which centre set on it.</summary>
    public (bool Dynamic, Vector3? Centre)? LaidFor { get; set; }

    /// <summary>Relative to the frame's position, in its rotated frame.</summary>
    public Vector3 CenterOfMass { get; set; }

    public bool IsDynamic => Rigidbody is { IsKinematic: false };

    /// <summary>The frame's pose as the simulation last set it or read it; a different pose was set by a script.</summary>
    public (Vector3 Position, Quaternion Rotation)? Pose { get; set; }

    public Vector3 Velocity => Body.Velocity.ToNumerics();

    public void SetVelocity(Vector3 velocity)
    {
        Body.Velocity = velocity.ToJitter();
        Body.SetActivationState(true);
    }
}
