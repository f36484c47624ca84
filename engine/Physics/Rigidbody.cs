using Engine.Serialization;

namespace Engine.Physics;

/// <summary>
/// Makes its object one moving body, of mass 1, built from the colliders on the object and below it (down to the
/// next rigid body). The simulation moves the object at every fixed step; a kinematic body instead follows its
/// transform and only pushes others. Forces asked for between steps act at the next one.
/// </summary>
public sealed class Rigidbody : Component
{
    internal const float Mass = 1f;

    [SerializeField] bool isKinematic;
    [SerializeField] RigidbodyConstraints constraints;
    [SerializeField] bool centerOfMassSet;
    [SerializeField] Vector3 centerOfMass;
    Vector3 velocity;

    internal readonly List<PendingForce> pendingForces = [];

    /// <summary>The body in the simulation; none until the first fixed step or query after the rigid body came alive.</summary>
    internal BodyEntry? Body { get; set; }

    internal bool HasCustomCenterOfMass => centerOfMassSet;

    internal Vector3 CustomCenterOfMass => centerOfMass;

    public Vector3 Velocity
    {
        get => Body is { } body ? body.Velocity : velocity;
        set
        {
            velocity = value;
            Body?.SetVelocity(value);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            PhysicsScene.MarkChanged();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            PhysicsScene.MarkChanged();
        }
    }

    /// <summary>
    /// The point the body turns about and gravity pulls at, relative to the object's position in its rotated frame
    /// (scale does not apply). It follows the colliders until set.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            PhysicsScene.SyncIfStale();
            return Body?.CenterOfMass ?? (centerOfMassSet ? centerOfMass : Vector3.Zero);
        }
        set
        {
            (centerOfMassSet, centerOfMass) = (true, value);
            PhysicsScene.MarkChanged();
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        pendingForces.Add(new PendingForce(force, mode, default, 0f, false));

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> for one fixed step, at the point of its colliders'
    /// bounds nearest the centre. The force falls linearly from <paramref name="explosionForce"/> at the centre to
    /// nothing at <paramref name="explosionRadius"/> (0 reaches everywhere at full force); from inside the bounds the
    /// push runs from the centre to the centre of mass, or straight up when they meet.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius) =>
        pendingForces.Add(new PendingForce(new Vector3(explosionForce, 0f, 0f), ForceMode.Force, explosionPosition, explosionRadius, true));

    internal Vector3 VelocityBeforeBody => velocity;

    internal override void OnAwoken() => PhysicsScene.Register(this);
}
