/*
 * Translates player input into fields of CharacterKinematicData, which the motor's steps read
 * later. The swipe and joystick methods turn pointer positions into a yaw and hand it to Input in
 * place of a camera rotation. Crouching begins here at once, but a release only records the wish
 * to stand, which GCharacterKinematicUpdateAfter carries out when there is room.
 */
using System.Numerics;
using Engine;
using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>Turns camera-relative input into the character's move and look vectors, jump requests and crouching.</summary>
public class GCharacterKinematicInput : Gear<ICharacterKinematic>
{
    static readonly Vector3 CrouchedScale = new(1f, 0.5f, 1f);

    public void Input(float powerForward, float powerRight, Quaternion quaCamera, bool jumpDown, bool crouchDown, bool crouchUp)
    {
        var data = Domain.CharacterKinematicData;
        var motor = data.characterMotor;
        var up = motor.Up;
        var d = CharacterInputMath.PlanarDirection(quaCamera, up);
        data.moveInputVector = CharacterInputMath.MoveVector(powerForward, powerRight, d, up);
        switch (data.sharedData.orientationMethod)
        {
            case FacingSource.FaceMovement:
                // Normalized so that half-strength input still gives a look direction of full
                // length.
                data.lookInputVector = data.moveInputVector.Normalized;
                break;
            case FacingSource.FaceCamera:
                data.lookInputVector = d;
                break;
        }
        if (jumpDown)
        {
            // A new press restarts the wait, so the grace time counts from the latest one.
            data.timeSinceJumpRequested = 0f;
            data.jumpRequested = true;
        }
        // Crouch down wins when both flags arrive together. Repeated presses do not resize the
        // capsule again.
        if (crouchDown)
        {
            data.shouldBeCrouching = true;
            if (!data.isCrouching)
            {
                data.isCrouching = true;
                motor.SetCapsuleDimensions(0.5f, 1f, 0.5f);
                data.trCharacterRoot.LocalScale = CrouchedScale;
            }
        }
        else if (crouchUp)
        {
            data.shouldBeCrouching = false;
        }
    }

    public void InputSwipeX(float powerForward, float powerRight, Vector2 posStart, Vector3 posCurrent, float degSpeed, float degMax) =>
        Input(powerForward, powerRight, CharacterInputMath.SwipeYaw(posStart, posCurrent, degSpeed, degMax), false, false, false);

    public void InputJoystick(float powerForward, float powerRight, Vector2 posStart, Vector3 posCurrent) =>
        Input(powerForward, powerRight, CharacterInputMath.JoystickYaw(posStart, posCurrent), false, false, false);
}
