/*
 * Stores move and look vectors in the domain's shared character data, where the move and rotate
 * gears read them. Swipe and joystick input only derive a camera yaw, then go through the same
 * path. Both vectors persist until the next call overwrites them.
 */
using System.Numerics;
using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>Turns camera-relative input into the character's move and look vectors, across the character's own up.</summary>
public class GCharacterRigidbodyInput : Gear<ICharacterRigidbody>
{
    public void Input(float powerForward, float powerRight, Quaternion quaCamera)
    {
        var data = Domain.CharacterRigidbodyData;
        var up = data.trCharacter.Up;
        var d = CharacterInputMath.PlanarDirection(quaCamera, up);
        data.moveInputVector = CharacterInputMath.MoveVector(powerForward, powerRight, d, up);
        // Independent of the two powers, so the character keeps facing the camera's direction at
        // zero input.
        data.lookInputVector = d;
    }

    public void InputSwipeX(float powerForward, float powerRight, Vector2 posStart, Vector3 posCurrent, float degSpeed, float degMax) =>
        Input(powerForward, powerRight, CharacterInputMath.SwipeYaw(posStart, posCurrent, degSpeed, degMax));

    public void InputJoystick(float powerForward, float powerRight, Vector2 posStart, Vector3 posCurrent) =>
        Input(powerForward, powerRight, CharacterInputMath.JoystickYaw(posStart, posCurrent));
}
