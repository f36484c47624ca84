/*
 * Numbers the gesture kinds; GSubscribeGesture uses the value as an index into the gesture table,
 * and Max equals the number of kinds before it.
 */
namespace Varnholt.Input;

public enum GestureType
{
    Press = 0,
    Release = 1,
    Move = 2,
    Tap = 3,
    Swipe = 4,
    Joystick = 5,
    Max = 6,
}
