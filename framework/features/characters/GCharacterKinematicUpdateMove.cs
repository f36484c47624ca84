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
        if (data.CharacterMotor.Ground.IsStableOnGround)
            MoveOnGround(data, ref velocity, deltaTime);
        else
            MoveInAir(data, ref velocity, deltaTime);
        Jump(data, ref velocity, deltaTime);
        if (data.InternalVelocityAdd.LengthSquared() > 0f)
        {
            velocity += data.InternalVelocityAdd;
            data.InternalVelocityAdd = Vector3.Zero;
        }
    }

    static void MoveOnGround(CharacterKinematicData data, ref Vector3 velocity, float deltaTime)
    {
        var motor = data.CharacterMotor;
        var ground = motor.Ground;
        var k = velocity.Length();
        var n = ground.GroundNormal;
        if (k > 0f && ground.SnappingPrevented)
            n = Vector3.Dot(motor.TransientPosition - ground.GroundPoint, velocity) >= 0f ? ground.OuterGroundNormal : ground.InnerGroundNormal;
        velocity = motor.TangentDirection(velocity, n) * k;
        var move = data.MoveInputVector;
        var target = Vector3.Cross(n, Vector3.Cross(move, motor.Up)).Normalized * move.Length() * data.SharedData.SpeedMaxStableMove;
        velocity += (target - velocity) * Mathf.Clamp01(CharacterInputMath.Smoothing(data.SharedData.SharpnessStableMovement, deltaTime));
    }

    static void MoveInAir(CharacterKinematicData data, ref Vector3 velocity, float deltaTime)
    {
        var shared = data.SharedData;
        var motor = data.CharacterMotor;
        var up = motor.Up;
        if (data.MoveInputVector.LengthSquared() > 0f)
        {
            var a = data.MoveInputVector * shared.SpeedAirAcceleration * deltaTime;
            var p = Vector3.ProjectOnPlane(velocity, up);
            if (p.Length() < shared.SpeedMaxAirMove)
                a = Vector3.ClampMagnitude(p + a, shared.SpeedMaxAirMove) - p;
            else if (Vector3.Dot(p, a) > 0f)
                a = Vector3.ProjectOnPlane(a, p.Normalized);
            // Air input must not carry the character up a slope too steep to stand on.
            if (motor.Ground.FoundAnyGround && Vector3.Dot(velocity + a, a) > 0f)
            {
                var w = Vector3.Cross(Vector3.Cross(up, motor.Ground.GroundNormal), up).Normalized;
                a = Vector3.ProjectOnPlane(a, w);
            }
            velocity += a;
        }
        velocity += shared.Gravity * deltaTime;
        velocity *= 1f / (1f + shared.Drag * deltaTime);
    }

    static void Jump(CharacterKinematicData data, ref Vector3 velocity, float deltaTime)
    {
        var shared = data.SharedData;
        var motor = data.CharacterMotor;
        var ground = motor.Ground;
        data.JumpedThisFrame = false;
        data.TimeSinceJumpRequested += deltaTime;
        if (!data.JumpRequested || data.JumpConsumed)
            return;
        var onJumpableGround = shared.AllowJumpingWhenSliding ? ground.FoundAnyGround : ground.IsStableOnGround;
        if (!onJumpableGround && data.TimeSinceLastAbleToJump > shared.GraceTimeJumpPostGrounding)
            return;
        var up = motor.Up;
        var j = ground.FoundAnyGround && !ground.IsStableOnGround ? ground.GroundNormal : up;
        motor.ForceUnground(JumpUngroundSeconds);
        velocity += j * shared.SpeedJumpUp - Vector3.Dot(velocity, up) * up;
        velocity += data.MoveInputVector * shared.SpeedJumpScalableForward;
        data.JumpRequested = false;
        data.JumpConsumed = true;
        data.JumpedThisFrame = true;
    }
}
