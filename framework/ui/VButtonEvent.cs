/*
 * The argument-less event type VButton uses for its click and pointer-down.
 */
using Engine.UI;

namespace Varnholt.UI;

public class VButtonEvent : UIEvent
{
}
