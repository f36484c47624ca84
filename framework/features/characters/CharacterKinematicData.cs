using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Physics;

namespace Varnholt.Features.Characters;

/// <summary>One kinematic character's state; the first four fields are set on the scene component.</summary>
public class CharacterKinematicData
{
    public CharacterKinematicSharedData SharedData = null!;
    public ICharacterMotor CharacterMotor = null!;

    /// <summary>The visual root, squashed while crouching.</summary>
    public Transform TrCharacterRoot = null!;

    /// <summary>Colliders the motor must not collide with.</summary>
    public List<Collider>? IgnoredColliderList;

    /// <summary>World-space move input, 0 to 1 long.</summary>
    public Vector3 MoveInputVector;
    public Vector3 LookInputVector;

    /// <summary>The buffer of the crouch release's overlap query, made once so the query allocates nothing.</summary>
    public Collider[] ProbedColliders = new Collider[8];
    public RaycastHit[] ProbedHits = new RaycastHit[8];
    public bool JumpRequested;

    /// <summary>A jump was made and ground has not been regained since.</summary>
    public bool JumpConsumed;
    public bool JumpedThisFrame;
    public float TimeSinceJumpRequested = float.PositiveInfinity;

    /// <summary>Seconds since the character last had ground to jump from.</summary>
    public float TimeSinceLastAbleToJump;

    /// <summary>Velocity queued for the next velocity step.</summary>
    public Vector3 InternalVelocityAdd;
    public bool ShouldBeCrouching;

    /// <summary>The capsule is in its crouched shape.</summary>
    public bool IsCrouching;
}
