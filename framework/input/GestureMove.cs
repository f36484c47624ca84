/*
 * Raises one Instant event per move batch while the finger count is in range. Moves are delivered
 * before the same frame's presses, so the count is the one left by the previous frame.
 */
namespace Varnholt.Input;

public class GestureMove : Gesture
{
    public GestureMove(int numFingers) => minPointers = maxPointers = numFingers;

    protected override void ResetInternal() => UpdateGestureState(RecognizeState.Idle);

    protected override void OnPointersMoved(IReadOnlyList<Pointer> pointers)
    {
        if (currentNumPointersState != NumPointersState.InRange)
        {
            UpdateGestureState(RecognizeState.Failed);
            return;
        }
        RaiseInstant(pointers);
        UpdateGestureState(RecognizeState.Recognized);
    }
}
