/*
 * Gives subscribers a gesture's event, separate from the pointer feed in IRecognizee.
 */
using Varnholt.Core;

namespace Varnholt.Input;

public interface IGesture
{
    VEvent<GestureEventArgs> EvGestured { get; set; }
}
