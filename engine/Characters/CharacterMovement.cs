using Engine.Physics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Characters;

/// <summary>
/// Moves an upright physics body (uses Physics): on the object's <see cref="Rigidbody"/>, whose rotation it locks,
/// and its <see cref="CapsuleCollider"/>. A move changes the body's velocity at once towards the desired velocity:
/// at the acceleration while it gains speed; at the deceleration plus friction times the current speed while it
/// has more speed than asked for; at the acceleration plus braking friction times the current speed while the
/// input points against the velocity (<see cref="MovementLaw"/>). That law is the only friction the character
/// feels: every contact of its body slides freely, whatever the other surface's material.
/// </summary>
public sealed class CharacterMovement : Behaviour, ICharacterMovement
{
    const float GroundProbe = 0.05f;
    const float Skin = 0.01f;

    static readonly Action<Arbiter> Slip = arbiter => arbiter.Handle.Data.Friction = 0f;

    readonly RaycastHit[] groundHits = new RaycastHit[4];
    Rigidbody body = null!;
    CapsuleCollider capsule = null!;
    Vector3 pausedVelocity;
    JBody? watched;

    protected internal override void Awake()
    {
        body = GetComponent<Rigidbody>()!;
        capsule = GetComponent<CapsuleCollider>()!;
        body.Constraints |= RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>
    /// Watches the contacts of the body the simulation holds now (it makes a new one when the object comes back):
    /// a contact takes the rougher of the two surfaces' frictions, so the character's own material could not make it slide.
    /// </summary>
    protected internal override void FixedUpdate()
    {
        PhysicsScene.SyncIfStale();
        var current = body.Body?.Body;
        if (current == watched)
            return;
        if (watched is not null)
            watched.BeginCollide -= Slip;
        watched = current;
        if (current is null)
            return;
        current.BeginCollide += Slip;
        foreach (var arbiter in current.Contacts)
            Slip(arbiter);
    }

    protected internal override void OnDestroy()
    {
        if (watched is not null)
            watched.BeginCollide -= Slip;
        watched = null;
    }

    public bool IsPaused { get; private set; }

    /// <summary>The bottom of the capsule touches a collider other than its own.</summary>
    public bool IsGrounded
    {
        get
        {
            var up = Transform.Up;
            var bottom = Transform.TransformPoint(capsule.Center) - up * (capsule.Height * 0.5f - capsule.Radius);
            var count = Physics.Physics.SphereCastNonAlloc(bottom + up * Skin, capsule.Radius * 0.95f, -up, groundHits,
                GroundProbe + Skin + capsule.Radius * 0.05f, Physics.Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
            for (var i = 0; i < count; i++)
                if (groundHits[i].Collider!.GameObject != GameObject)
                    return true;
            return false;
        }
    }

    public void Move(Vector3 desiredVelocity, float maxDesiredSpeed, float acceleration, float deceleration, float friction, float brakingFriction, bool onlyLateral)
    {
        if (!Enabled || IsPaused)
            return;
        var up = Transform.Up;
        var velocity = body.Velocity;
        var kept = onlyLateral ? Vector3.Dot(velocity, up) * up : Vector3.Zero;
        var moving = velocity - kept;
        var desired = Vector3.ClampMagnitude(onlyLateral ? Vector3.ProjectOnPlane(desiredVelocity, up) : desiredVelocity, maxDesiredSpeed);
        body.Velocity = kept + MovementLaw.Step(moving, desired, acceleration, deceleration, friction, brakingFriction, Time.DeltaTime);
    }

    public void Rotate(Vector3 direction, float angularSpeed, bool onlyLateral)
    {
        if (!Enabled || IsPaused)
            return;
        var up = Transform.Up;
        var facing = onlyLateral ? Vector3.ProjectOnPlane(direction, up) : direction;
        if (facing.Normalized == Vector3.Zero)
            return;
        var current = Transform.Rotation;
        var target = Quaternion.LookRotation(facing, up);
        var angle = Quaternion.Angle(current, target);
        var share = angle <= 0f ? 1f : MathF.Min(1f, angularSpeed * Time.DeltaTime / angle);
        Transform.Rotation = Quaternion.Slerp(current, target, share);
    }

    public void Pause(bool pause, bool restoreVelocity)
    {
        if (pause == IsPaused)
            return;
        IsPaused = pause;
        if (pause)
        {
            pausedVelocity = body.Velocity;
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
            return;
        }
        body.IsKinematic = false;
        body.Velocity = restoreVelocity ? pausedVelocity : Vector3.Zero;
    }
}
