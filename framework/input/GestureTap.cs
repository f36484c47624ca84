/*
 * Recognizes a press and lift with little net movement and raises a single Instant event at the
 * lift. The press that reaches numFingers makes the gesture Possible and starts the clock, moves
 * add to totalMovement, and the lift of the last finger decides. A press and lift in the same
 * frame still work, because presses are delivered before releases.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Input;

/// <summary>
/// Press and lift with the summed movement of all fingers within the tap limit; opposite movements
/// cancel out. There is no time limit.
/// </summary>
public class GestureTap : Gesture
{
    float startTime;
    /// <summary>
    /// Has to be zeroed at each reset, otherwise one tap's movement would count against the next.
    /// </summary>
    Vector2 totalMovement;

    public GestureTap(int numFingers) => minPointers = maxPointers = numFingers;

    protected override void ResetInternal()
    {
        UpdateGestureState(RecognizeState.Idle);
        startTime = 0f;
        totalMovement = Vector2.Zero;
    }

    protected override void OnPointersPressed(IReadOnlyList<Pointer> pointers)
    {
        switch (currentNumPointersState)
        {
            case NumPointersState.CrossMaxThreshold or NumPointersState.CrossMinMaxThreshold:
                UpdateGestureState(RecognizeState.Failed);
                break;
            case NumPointersState.CrossMinThreshold when recognizeStateCurrent == RecognizeState.Idle:
                UpdateGestureState(RecognizeState.Possible);
                startTime = Time.UnscaledTime;
                break;
            // With two fingers wanted, lifting one and pressing it again crosses the minimum a
            // second time and fails the tap.
            case NumPointersState.CrossMinThreshold:
                UpdateGestureState(RecognizeState.Failed);
                break;
        }
    }

    protected override void OnPointersMoved(IReadOnlyList<Pointer> pointers)
    {
        if (recognizeStateCurrent != RecognizeState.Possible)
            return;
        // Adds per-frame steps, so moving 5 right and then 5 left sums to 0. Moves come before
        // releases, so those of the lifting frame are included.
        for (var i = 0; i < pointers.Count; i++)
            totalMovement += pointers[i].ScreenPosition - pointers[i].PreviousScreenPosition;
    }

    protected override void OnPointersReleased(IReadOnlyList<Pointer> pointers)
    {
        // Lifting some of several fingers decides nothing yet.
        if (numPointers != 0)
            return;
        // Squared against squared, limit included: a sum of (3, 4) is compared as 25.
        if (recognizeStateCurrent == RecognizeState.Possible
            && totalMovement.LengthSquared() <= SenraDef.TAP_SQUARED_DISTANCE_LIMIT_IN_PIXELS)
        {
            Raise(GestureState.Instant, startTime, pointers);
            UpdateGestureState(RecognizeState.Recognized);
        }
        else
            UpdateGestureState(RecognizeState.Failed);
    }
}
