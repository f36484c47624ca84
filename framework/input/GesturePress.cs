/*
 * Raises one Instant event for a press batch that brings the count into the range or keeps it
 * there, whatever state the gesture is in. A batch that jumps over the whole range fails instead.
 */
namespace Varnholt.Input;

/// <summary>Fires when the finger count enters the range; with no range, on every press batch.</summary>
public class GesturePress : Gesture
{
    public GesturePress(int numFingers) : this(numFingers, numFingers)
    {
    }

    /// <summary>
    /// The maximum comes first. With maximum 3 and minimum 1, a second finger is InRange and fires
    /// again.
    /// </summary>
    public GesturePress(int maxFingers, int minFingers)
    {
        maxPointers = maxFingers;
        minPointers = minFingers;
    }

    protected override void ResetInternal() => UpdateGestureState(RecognizeState.Idle);

    protected override void OnPointersPressed(IReadOnlyList<Pointer> pointers)
    {
        switch (currentNumPointersState)
        {
            case NumPointersState.InRange or NumPointersState.CrossMinThreshold:
                RaiseInstant(pointers);
                UpdateGestureState(RecognizeState.Recognized);
                break;
            case NumPointersState.CrossMinMaxThreshold:
                UpdateGestureState(RecognizeState.Failed);
                break;
        }
    }
}
