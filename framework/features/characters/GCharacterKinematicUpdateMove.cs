/*
 * Computes the motor's velocity in place. Ground or air movement comes first; Jump then replaces
 * the part along up, including the gravity just added, and queued velocity comes last so that a
 * jump cannot cancel it. Jump also writes the flags and timers that GCharacterKinematicUpdateAfter
 * judges at the step's end.
 */
using System.Numerics;
using Engine;
using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>The motor's velocity step: ground or air movement, then jumping, then velocity added from outside.</summary>
public class GCharacterKinematicUpdateMove : Gear<ICharacterKinematic>
{
    const float JumpUngroundSeconds = 0.1f;

    public void Update(ref Vector3 velocity, float deltaTime)
    {
        var data = Domain.CharacterKinematicData;
        if (data.characterMotor.Ground.IsStableOnGround)
            MoveOnGround(data, ref velocity, deltaTime);
        else
            MoveInAir(data, ref velocity, deltaTime);
        Jump(data, ref velocity, deltaTime);
        if (data.internalVelocityAdd.LengthSquared() > 0f)
        {
            velocity += data.internalVelocityAdd;
            data.internalVelocityAdd = Vector3.Zero;
        }
    }

    static void MoveOnGround(CharacterKinematicData data, ref Vector3 velocity, float deltaTime)
    {
        var motor = data.characterMotor;
        var ground = motor.Ground;
        var k = velocity.Length();
        var n = ground.GroundNormal;
        // Where snapping is prevented, moving away from the contact point takes the outer normal
        // and moving towards it the inner one.
        if (k > 0f && ground.SnappingPrevented)
            n = Vector3.Dot(motor.TransientPosition - ground.GroundPoint, velocity) >= 0f ? ground.OuterGroundNormal : ground.InnerGroundNormal;
        velocity = motor.TangentDirection(velocity, n) * k;
        var move = data.moveInputVector;
        // The double cross product tilts the input onto the ground plane; rescaling keeps slopes
        // from shortening it. Input of length 0.5 at a maximum of 10 aims for speed 5.
        var target = Vector3.Cross(n, Vector3.Cross(move, motor.Up)).Normalized * move.Length() * data.sharedData.speedMaxStableMove;
        // Sharpness 15 over 0.02 s closes about 26% of the gap, since 1 - e^-0.3 ≈ 0.26.
        velocity += (target - velocity) * Mathf.Clamp01(CharacterInputMath.Smoothing(data.sharedData.sharpnessStableMovement, deltaTime));
    }

    static void MoveInAir(CharacterKinematicData data, ref Vector3 velocity, float deltaTime)
    {
        var shared = data.sharedData;
        var motor = data.characterMotor;
        var up = motor.Up;
        if (data.moveInputVector.LengthSquared() > 0f)
        {
            var a = data.moveInputVector * shared.speedAirAcceleration * deltaTime;
            var p = Vector3.ProjectOnPlane(velocity, up);
            // Below the limit the sum is clamped: at 14.9 of 15, a push of 0.3 straight ahead adds
            // 0.1. At or above it only the forward part is dropped, so steering and braking still
            // work.
            if (p.Length() < shared.speedMaxAirMove)
                a = Vector3.ClampMagnitude(p + a, shared.speedMaxAirMove) - p;
            else if (Vector3.Dot(p, a) > 0f)
                a = Vector3.ProjectOnPlane(a, p.Normalized);
            // Air input must not carry the character up a slope too steep to stand on.
            if (motor.Ground.FoundAnyGround && Vector3.Dot(velocity + a, a) > 0f)
            {
                // w is the level direction in which the slope faces; without that part, input acts
                // only across the slope.
                var w = Vector3.Cross(Vector3.Cross(up, motor.Ground.GroundNormal), up).Normalized;
                a = Vector3.ProjectOnPlane(a, w);
            }
            velocity += a;
        }
        velocity += shared.gravity * deltaTime;
        velocity *= 1f / (1f + shared.drag * deltaTime);
    }

    static void Jump(CharacterKinematicData data, ref Vector3 velocity, float deltaTime)
    {
        var shared = data.sharedData;
        var motor = data.characterMotor;
        var ground = motor.Ground;
        data.jumpedThisFrame = false;
        data.timeSinceJumpRequested += deltaTime;
        if (!data.jumpRequested || data.jumpConsumed)
            return;
        var onJumpableGround = shared.allowJumpingWhenSliding ? ground.FoundAnyGround : ground.IsStableOnGround;
        if (!onJumpableGround && data.timeSinceLastAbleToJump > shared.graceTimeJumpPostGrounding)
            return;
        var up = motor.Up;
        // On ground too steep to stand on, the jump pushes off along its normal.
        var j = ground.FoundAnyGround && !ground.IsStableOnGround ? ground.GroundNormal : up;
        motor.ForceUnground(JumpUngroundSeconds);
        // Removing the speed along up first keeps a fall from weakening the jump: falling at 6
        // with a jump speed of 10 gives 10, not 4.
        velocity += j * shared.speedJumpUp - Vector3.Dot(velocity, up) * up;
        velocity += data.moveInputVector * shared.speedJumpScalableForward;
        data.jumpRequested = false;
        data.jumpConsumed = true;
        data.jumpedThisFrame = true;
    }
}
