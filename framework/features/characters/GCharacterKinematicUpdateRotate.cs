/*
 * Rewrites the caller's rotation in two steps: a smoothed turn towards the look vector, then a
 * smoothed tilt of the resulting up axis. The tilt reads the rotation the turn has just written,
 * so their order matters. On stable ground in slope mode it also moves the motor's transient
 * position.
 */
using System.Numerics;
using Engine;
using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>The motor's rotation step: smoothed turning towards the look direction, then standing upright.</summary>
public class GCharacterKinematicUpdateRotate : Gear<ICharacterKinematic>
{
    public void Update(ref Quaternion rotation, float deltaTime)
    {
        var data = Domain.CharacterKinematicData;
        var shared = data.sharedData;
        var motor = data.characterMotor;
        if (data.lookInputVector.LengthSquared() > 0f && shared.sharpnessOrientation > 0f)
        {
            var f = Vector3.Slerp(motor.Forward, data.lookInputVector, CharacterInputMath.Smoothing(shared.sharpnessOrientation, deltaTime)).Normalized;
            rotation = Quaternion.LookRotation(f, motor.Up);
        }
        var u = Vector3.Transform(Vector3.UnitY, rotation);
        var bonus = CharacterInputMath.Smoothing(shared.sharpnessBonusOrientation, deltaTime);
        if (shared.bonusOrientationMethod == UprightTarget.GroundSlopeOrGravity && motor.Ground.IsStableOnGround)
        {
            // Turns about the centre of the lower hemisphere, so the feet stay on the slope.
            var p0 = motor.TransientPosition;
            var r = motor.CapsuleRadius;
            var n = Vector3.Slerp(motor.Up, motor.Ground.GroundNormal, bonus);
            rotation = Quaternion.FromToRotation(u, n) * rotation;
            // The old up axis leads from the feet to the pivot and the new one leads back, so u
            // must be read before the tilt. With r = 0.5, u = (0, 1, 0) and new up (0.6, 0.8, 0),
            // the position shifts by (-0.3, 0.1, 0).
            motor.TransientPosition = p0 + u * r + Vector3.Transform(-Vector3.UnitY, rotation) * r;
            return;
        }
        // Slope mode gets here only without stable ground.
        var target = shared.bonusOrientationMethod is UprightTarget.GroundSlopeOrGravity or UprightTarget.AgainstGravity
            ? -shared.gravity.Normalized
            : Vector3.UnitY;
        var s = Vector3.Slerp(u, target, bonus);
        rotation = Quaternion.FromToRotation(u, s) * rotation;
    }
}
