/*
 * Kinds of event the tool GUI can be drawing for; GUIEventHelper tests the current event against
 * KeyDown and KeyUp.
 */
namespace Varnholt.Core;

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
