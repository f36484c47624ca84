/*
 * Follows a drag from the press that reaches numFingers to the lift of the last finger, with
 * Possible as the running state. The press stores the start time and position, moves raise
 * Ongoing, and the lift measures time and distance against the SenraDef limits. Failing or being
 * cancelled raises no event, which is why a Begin can stay unanswered.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Input;

/// <summary>
/// Begin at the press, Ongoing while moving, End at the lift if the swipe lasted and travelled long
/// enough. A subscriber that saw Begin must expect that no End may follow.
/// </summary>
public class GestureSwipe : Gesture
{
    float startTime;
    Vector2 startPosition;

    public GestureSwipe(int numFingers) => minPointers = maxPointers = numFingers;

    protected override void ResetInternal()
    {
        UpdateGestureState(RecognizeState.Idle);
        startTime = 0f;
    }

    protected override void OnPointersPressed(IReadOnlyList<Pointer> pointers)
    {
        switch (currentNumPointersState)
        {
            // With one finger wanted, a second one ends the swipe here.
            case NumPointersState.CrossMaxThreshold or NumPointersState.CrossMinMaxThreshold:
                UpdateGestureState(RecognizeState.Failed);
                break;
            case NumPointersState.CrossMinThreshold when recognizeStateCurrent == RecognizeState.Idle:
                startTime = Time.UnscaledTime;
                // Only the first pointer of the batch is taken as the start.
                startPosition = pointers[0].ScreenPosition;
                Raise(GestureState.Begin, startTime, pointers);
                UpdateGestureState(RecognizeState.Possible);
                break;
            // One of several fingers was lifted and put back during the swipe.
            case NumPointersState.CrossMinThreshold when recognizeStateCurrent == RecognizeState.Possible:
                UpdateGestureState(RecognizeState.Failed);
                break;
        }
    }

    protected override void OnPointersMoved(IReadOnlyList<Pointer> pointers)
    {
        // With two fingers wanted and one lifted, the state stays Possible but the count is
        // TooFew, so Ongoing pauses.
        if (recognizeStateCurrent == RecognizeState.Possible && currentNumPointersState == NumPointersState.InRange)
            Raise(GestureState.Ongoing, startTime, pointers);
    }

    protected override void OnPointersReleased(IReadOnlyList<Pointer> pointers)
    {
        if (numPointers != 0)
            return;
        // Both limits are inclusive, and the distance is compared squared: a travel of (3, 4)
        // counts as 25. It is the straight line from start to lift, so a path that returns to its
        // start measures 0.
        if (recognizeStateCurrent == RecognizeState.Possible
            && Time.UnscaledTime - startTime >= SenraDef.SWIPE_MINIMUM_TIME
            && Vector2.DistanceSquared(startPosition, pointers[0].ScreenPosition) >= SenraDef.SWIPE_SQUARED_MINIMUM_DISTANCE_IN_PIXELS)
        {
            Raise(GestureState.End, startTime, pointers);
            UpdateGestureState(RecognizeState.Recognized);
        }
        else
            UpdateGestureState(RecognizeState.Failed);
    }
}
