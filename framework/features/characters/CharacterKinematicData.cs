using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Physics;

namespace Varnholt.Features.Characters;

/// <summary>One kinematic character's state; the first four fields are set on the scene component.</summary>
public class CharacterKinematicData
{
    public CharacterKinematicSharedData sharedData = null!;
    public ICharacterMotor characterMotor = null!;

    /// <summary>The visual root, squashed while crouching.</summary>
    public Transform trCharacterRoot = null!;

    /// <summary>Colliders the motor must not collide with.</summary>
    public List<Collider>? ignoredColliderList;

    /// <summary>World-space move input, 0 to 1 long.</summary>
    public Vector3 moveInputVector;
    public Vector3 lookInputVector;

    /// <summary>The buffer of the crouch release's overlap query, made once so the query allocates nothing.</summary>
    public Collider[] probedColliders = new Collider[8];
    public RaycastHit[] probedHits = new RaycastHit[8];
    public bool jumpRequested;

    /// <summary>A jump was made and ground has not been regained since.</summary>
    public bool jumpConsumed;
    public bool jumpedThisFrame;
    public float timeSinceJumpRequested = float.PositiveInfinity;

    /// <summary>Seconds since the character last had ground to jump from.</summary>
    public float timeSinceLastAbleToJump;

    /// <summary>Velocity queued for the next velocity step.</summary>
    public Vector3 internalVelocityAdd;
    public bool shouldBeCrouching;

    /// <summary>The capsule is in its crouched shape.</summary>
    public bool isCrouching;
}
