using Varnholt.Input;

namespace Varnholt.Core;

/// <summary>Receives the swipe gestures a state forwards while this gear is attached.</summary>
public interface IGSwipe : IGear
{
    void Swipe(GestureEventArgs args);
}
