/*
 * Connects a character motor to the sub-gears that hold the character's behaviour. EnterGear adds
 * them and Init registers this gear with the motor; from then on the motor's callbacks drive the
 * work. Rotation and velocity steps go to their own sub-gears, the ground probe reports landing
 * and leaving, and the step's end goes to GCharacterKinematicUpdateAfter. The sub-gears share no
 * state directly but meet in Domain.CharacterKinematicData.
 */
using System.Numerics;
using Engine.Characters;
using Engine.Physics;
using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>The root gear of a kinematic character: it steers the character's motor through its sub-gears.</summary>
public class GCharacterKinematic : Gear<ICharacterKinematic>, ICharacterController
{
    protected override void EnterGear()
    {
        Domain.AddGear<GCharacterKinematicInput>();
        Domain.AddGear<GCharacterKinematicUpdateMove>();
        Domain.AddGear<GCharacterKinematicUpdateRotate>();
        Domain.AddGear<GCharacterKinematicUpdateAfter>();
        Domain.AddGear<GCharacterKinematicSet>();
        Domain.AddGear<GCharacterKinematicAddVelocity>();
    }

    // The motor would otherwise go on calling into sub-gears that are gone.
    protected override void ExitGear()
    {
        Domain.RemoveGear<GCharacterKinematicInput>();
        Domain.RemoveGear<GCharacterKinematicUpdateMove>();
        Domain.RemoveGear<GCharacterKinematicUpdateRotate>();
        Domain.RemoveGear<GCharacterKinematicUpdateAfter>();
        Domain.RemoveGear<GCharacterKinematicSet>();
        Domain.RemoveGear<GCharacterKinematicAddVelocity>();
        // The null check lets the gear exit even if no motor was ever assigned.
        Domain.CharacterKinematicData.characterMotor?.SetController(null);
    }

    /// <summary>Makes this gear the motor's controller; call it after adding the gear and before the motor's first step.</summary>
    public void Init() => Domain.CharacterKinematicData.characterMotor.SetController(this);

    /// <summary>
    /// The rotation is passed on by reference, so the sub-gear changes the caller's value; without
    /// that sub-gear it returns unchanged.
    /// </summary>
    public void StepRotation(ref Quaternion rotation, float deltaTime) =>
        Domain.Gear<GCharacterKinematicUpdateRotate>()?.Update(ref rotation, deltaTime);

    public void StepVelocity(ref Vector3 velocity, float deltaTime) =>
        Domain.Gear<GCharacterKinematicUpdateMove>()?.Update(ref velocity, deltaTime);

    public void StepStarting(float deltaTime)
    {
    }

    public void GroundProbed(float deltaTime)
    {
        var motor = Domain.CharacterKinematicData.characterMotor;
        var stable = motor.Ground.IsStableOnGround;
        // Only a change of stability is reported: unstable, stable, stable over three probes gives
        // one Land call. Touching ground too steep to stand on is therefore no landing. Both
        // receivers are optional.
        if (stable && !motor.WasStableOnGround)
            Domain.Gear<IGCharacterKinematicLand>()?.Land();
        else if (!stable && motor.WasStableOnGround)
            Domain.Gear<IGCharacterKinematicLeave>()?.Leave();
    }

    public void StepEnded(float deltaTime) => Domain.Gear<GCharacterKinematicUpdateAfter>()?.UpdateAfter(deltaTime);

    /// <summary>
    /// A null or empty ignore list lets the character collide with everything. The list is read at
    /// each call, so edits apply from the next query.
    /// </summary>
    public bool CanCollideWith(Collider collider)
    {
        var ignored = Domain.CharacterKinematicData.ignoredColliderList;
        return ignored is null || ignored.Count == 0 || !ignored.Contains(collider);
    }

    public void GroundTouched(Collider collider, Vector3 normal, Vector3 point, ref HitStability stability)
    {
    }

    public void MoveBlocked(Collider collider, Vector3 normal, Vector3 point, ref HitStability stability)
    {
    }

    public void JudgeStability(Collider collider, Vector3 normal, Vector3 point, Vector3 position, Quaternion rotation, ref HitStability stability)
    {
    }

    public void OverlapResolved(Collider collider)
    {
    }
}
