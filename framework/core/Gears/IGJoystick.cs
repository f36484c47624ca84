using Varnholt.Input;

namespace Varnholt.Core;

/// <summary>Receives the joystick gestures a state forwards while this gear is attached.</summary>
public interface IGJoystick : IGear
{
    void Joystick(GestureEventArgs args);
}
