/*
 * What a scripted mouse event does: in MouseScript.Advance each one sets the position, but only
 * Down and Up change whether the button is held.
 */
namespace Desktop;

public enum MouseAction
{
    Move,
    Down,
    Up,
}
