/*
 * Settles the jump and crouch state once the velocity step has run, so it relies on the timer and
 * jumpedThisFrame that GCharacterKinematicUpdateMove has just written.
 */
using System.Numerics;
using Engine.Physics;
using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>The end of a motor step: jump requests expire, jumping is re-armed on ground, and crouching ends where the standing capsule fits.</summary>
public class GCharacterKinematicUpdateAfter : Gear<ICharacterKinematic>
{
    public void UpdateAfter(float deltaTime)
    {
        var data = Domain.CharacterKinematicData;
        var shared = data.sharedData;
        var motor = data.characterMotor;
        // Jump has already added this step's time, so with a grace time of 0 a request gets one
        // velocity step and then expires.
        if (data.jumpRequested && data.timeSinceJumpRequested > shared.graceTimeJumpPreGrounding)
            data.jumpRequested = false;
        if (shared.allowJumpingWhenSliding ? motor.Ground.FoundAnyGround : motor.Ground.IsStableOnGround)
        {
            // Ground may still be reported in the step of the jump itself, and re-arming then
            // would allow a second jump.
            if (!data.jumpedThisFrame)
                data.jumpConsumed = false;
            data.timeSinceLastAbleToJump = 0f;
        }
        else
        {
            data.timeSinceLastAbleToJump += deltaTime;
        }
        if (!data.isCrouching || data.shouldBeCrouching)
            return;
        // The capsule is enlarged before the overlap test and shrunk again if blocked; isCrouching
        // stays set, so the next step retries.
        motor.SetCapsuleDimensions(0.5f, 2f, 1f);
        var overlaps = motor.Overlap(motor.TransientPosition, motor.TransientRotation, data.probedColliders, motor.CollidableLayers, QueryTriggerInteraction.Ignore, 0f);
        if (overlaps > 0)
        {
            motor.SetCapsuleDimensions(0.5f, 1f, 0.5f);
            return;
        }
        data.trCharacterRoot.LocalScale = Vector3.One;
        data.isCrouching = false;
    }
}
