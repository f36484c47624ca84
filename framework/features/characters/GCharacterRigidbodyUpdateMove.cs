using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>Hands the move input to the movement component, with ground or air friction; the host calls it once per physics step.</summary>
public class GCharacterRigidbodyUpdateMove : Gear<ICharacterRigidbody>
{
    public void FixedUpdate()
    {
        var data = Domain.CharacterRigidbodyData;
        var shared = data.SharedData;
        var friction = data.Movement.IsGrounded ? shared.GroundFriction : shared.AirFriction;
        var braking = shared.UseBrakingFriction ? shared.BrakingFriction : friction;
        data.Movement.Move(data.MoveInputVector * shared.MaxSpeed, shared.MaxSpeed, shared.Acceleration, shared.Deceleration, friction, braking, true);
    }
}
