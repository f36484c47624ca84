using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>The module's one service. Valid pairs are the table's: Press, Move and Tap with 0 to 3, the rest with 0 or 1.</summary>
public class GSubscribeGesture : Gear<Senra>
{
    /// <summary>A kind or finger count outside the table is an out-of-range error and subscribes nothing.</summary>
    public IDisposable Subscribe(GestureType type, int numFingers, VEventHandler<GestureEventArgs> handler) =>
        Domain.Gestures[(int)type][numFingers].EvGestured.Subscribe(handler);
}
