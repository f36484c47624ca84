using Engine;
using Engine.UI;

namespace Varnholt.Core;

/// <summary>Keyboard tests on the event the tool GUI is drawing for.</summary>
public static class GUIEventHelper
{
    public static bool IsCurrentEventType(ImmediateEventType type) => ImmediateGUI.CurrentEvent.Type == type;

    public static bool IsCurrentKeyCode(params KeyCode[] keyCodes) => Array.IndexOf(keyCodes, ImmediateGUI.CurrentEvent.KeyCode) >= 0;

    /// <summary>
    /// For a command key: whether the command modifier is held. Otherwise whether this is a key-down of
    /// <paramref name="keyCode"/> or of the key named <paramref name="keycode"/>; a name of no key is a parse error.
    /// </summary>
    public static bool CheckKeyDown(string keycode, KeyCode keyCode)
    {
        var current = ImmediateGUI.CurrentEvent;
        if (IsCommand(keyCode))
            return current.Command;
        return current.Type == ImmediateEventType.KeyDown && Matches(current, keycode, keyCode);
    }

    /// <summary>For a command key: whether the command modifier is not held. Otherwise as <see cref="CheckKeyDown"/>, for a key-up.</summary>
    public static bool CheckKeyUp(string keycode, KeyCode keyCode)
    {
        var current = ImmediateGUI.CurrentEvent;
        if (IsCommand(keyCode))
            return !current.Command;
        return current.Type == ImmediateEventType.KeyUp && Matches(current, keycode, keyCode);
    }

    static bool IsCommand(KeyCode keyCode) => keyCode is KeyCode.LeftCommand or KeyCode.RightCommand;

    static bool Matches(ImmediateEvent current, string keycode, KeyCode keyCode) =>
        current.KeyCode == keyCode || current.KeyCode == Enum.Parse<KeyCode>(keycode);
}
