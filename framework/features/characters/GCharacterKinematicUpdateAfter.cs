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
        var shared = data.SharedData;
        var motor = data.CharacterMotor;
        if (data.JumpRequested && data.TimeSinceJumpRequested > shared.GraceTimeJumpPreGrounding)
            data.JumpRequested = false;
        if (shared.AllowJumpingWhenSliding ? motor.Ground.FoundAnyGround : motor.Ground.IsStableOnGround)
        {
            if (!data.JumpedThisFrame)
                data.JumpConsumed = false;
            data.TimeSinceLastAbleToJump = 0f;
        }
        else
        {
            data.TimeSinceLastAbleToJump += deltaTime;
        }
        if (!data.IsCrouching || data.ShouldBeCrouching)
            return;
        motor.SetCapsuleDimensions(0.5f, 2f, 1f);
        var overlaps = motor.Overlap(motor.TransientPosition, motor.TransientRotation, data.ProbedColliders, motor.CollidableLayers, QueryTriggerInteraction.Ignore, 0f);
        if (overlaps > 0)
        {
            motor.SetCapsuleDimensions(0.5f, 1f, 0.5f);
            return;
        }
        data.TrCharacterRoot.LocalScale = Vector3.One;
        data.IsCrouching = false;
    }
}
