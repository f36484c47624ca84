namespace Varnholt.Input;

/// <summary>Without the individual flag, fires when the last finger lifts; with it, on every release batch.</summary>
public class GestureRelease(int numFingers) : Gesture
{
    readonly bool isNotifiedIndividually = numFingers != 0;

    protected override void ResetInternal() => UpdateGestureState(RecognizeState.Idle);

    protected override void OnPointersReleased(IReadOnlyList<Pointer> pointers)
    {
        if (!isNotifiedIndividually && currentNumPointersState != NumPointersState.CrossMinThreshold)
            return;
        RaiseInstant(pointers);
        UpdateGestureState(RecognizeState.Recognized);
    }
}
