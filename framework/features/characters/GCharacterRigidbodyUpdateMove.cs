using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>Hands the move input to the movement component, with ground or air friction; the host calls it once per physics step.</summary>
public class GCharacterRigidbodyUpdateMove : Gear<ICharacterRigidbody>
{
    public void FixedUpdate()
    {
        var data = Domain.CharacterRigidbodyData;
        var shared = data.sharedData;
        var friction = data.movement.IsGrounded ? shared.groundFriction : shared.airFriction;
        var braking = shared.useBrakingFriction ? shared.brakingFriction : friction;
        data.movement.Move(data.moveInputVector * shared.maxSpeed, shared.maxSpeed, shared.acceleration, shared.deceleration, friction, braking, true);
    }
}
