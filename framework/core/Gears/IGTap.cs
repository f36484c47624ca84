using Varnholt.Input;

namespace Varnholt.Core;

/// <summary>Receives the taps a state forwards while this gear is attached.</summary>
public interface IGTap : IGear
{
    void Tap(GestureEventArgs args);
}
