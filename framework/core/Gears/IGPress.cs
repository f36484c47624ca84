using Varnholt.Input;

namespace Varnholt.Core;

/// <summary>Receives the press gestures a state forwards while this gear is attached.</summary>
public interface IGPress : IGear
{
    void Press(GestureEventArgs args);
}
