/*
 * Raises Begin when the finger count reaches numFingers, Ongoing for each move batch while the
 * count is in range, and End when the last finger lifts or a pointer is cancelled. Possible is the
 * running state; Begin needs Idle, so a gesture that failed must be reset at a frame bracket
 * first.
 */
using Engine;

namespace Varnholt.Input;

/// <summary>A swipe without thresholds; a cancelled pointer always ends it.</summary>
public class GestureJoystick : Gesture
{
    float startTime;

    public GestureJoystick(int numFingers) => minPointers = maxPointers = numFingers;

    protected override void ResetInternal() => UpdateGestureState(RecognizeState.Idle);

    protected override void OnPointersPressed(IReadOnlyList<Pointer> pointers)
    {
        switch (currentNumPointersState)
        {
            // An extra finger fails the gesture without raising End. With one finger wanted,
            // lifting the extra one does not restart it: the count must fall below 1 and cross the
            // minimum again.
            case NumPointersState.CrossMaxThreshold or NumPointersState.CrossMinMaxThreshold:
                UpdateGestureState(RecognizeState.Failed);
                break;
            case NumPointersState.CrossMinThreshold when recognizeStateCurrent == RecognizeState.Idle:
                startTime = Time.UnscaledTime;
                Raise(GestureState.Begin, startTime, pointers);
                UpdateGestureState(RecognizeState.Possible);
                break;
            // Reached when one of several fingers lifts and comes back while the gesture still
            // runs.
            case NumPointersState.CrossMinThreshold:
                UpdateGestureState(RecognizeState.Failed);
                break;
        }
    }

    protected override void OnPointersMoved(IReadOnlyList<Pointer> pointers)
    {
        if (recognizeStateCurrent == RecognizeState.Possible && currentNumPointersState == NumPointersState.InRange)
            Raise(GestureState.Ongoing, startTime, pointers);
    }

    protected override void OnPointersReleased(IReadOnlyList<Pointer> pointers)
    {
        if (numPointers != 0 || recognizeStateCurrent != RecognizeState.Possible)
            return;
        Raise(GestureState.End, startTime, pointers);
        UpdateGestureState(RecognizeState.Recognized);
    }

    protected override void OnPointersCancelled(IReadOnlyList<Pointer> pointers)
    {
        // Unlike the release path, this checks neither state nor finger count.
        Raise(GestureState.End, startTime, pointers);
        UpdateGestureState(RecognizeState.Cancelled);
    }
}
