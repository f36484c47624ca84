/*
 * Names the immediate-mode event kinds; GUI records draws only during Repaint.
 */
namespace Engine.UI;

public enum ImmediateEventType
{
    Ignore,
    Layout,
    Repaint,
    MouseDown,
    MouseUp,
    KeyDown,
    KeyUp,
}
