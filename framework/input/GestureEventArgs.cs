namespace Varnholt.Input;

/// <summary>
/// One gesture event. <see cref="Pointers"/> is the recognizer's reused batch, valid only during the
/// handler call.
/// </summary>
public class GestureEventArgs(GestureState gestureState, float elapsedTime, IReadOnlyList<Pointer> pointers) : EventArgs
{
    public GestureState GestureState { get; } = gestureState;

    /// <summary>Seconds on the unscaled clock since the gesture started; 0 for press, release and move.</summary>
    public float ElapsedTime { get; } = elapsedTime;

    public IReadOnlyList<Pointer> Pointers { get; } = pointers;
}
