/*
 * Keeps the finger count and the recognition state that the gesture kinds share. Each batch from
 * the recognizer is first classified against the range minPointers to maxPointers, then handed to
 * an OnPointers hook, where a subclass reads the classification, raises events and moves the state
 * on. Reaching an end state sets isReset, and the next StartedFrame or FinishedFrame calls the
 * subclass's ResetInternal. A bound of 0 or less switches that side of the range off.
 */
using Engine;
using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>
/// Counts the fingers down against a range and leaves the pattern to each kind. A gesture that ends
/// during a frame is idle again at the next frame bracket; the finger count runs on.
/// </summary>
public abstract class Gesture : IGesture, IRecognizee, IDisposable
{
    /// <summary>
    /// Updated before the hook runs, so a hook sees the count after its batch; 0 in a release hook
    /// means the last finger has lifted.
    /// </summary>
    protected int numPointers;
    protected int minPointers;
    protected int maxPointers;
    protected NumPointersState currentNumPointersState = NumPointersState.TooFew;
    protected RecognizeState recognizeStateCurrent = RecognizeState.Idle;
    /// <summary>
    /// Set on entering an end state and cleared by the frame bracket, so later batches of the same
    /// frame still see that end state.
    /// </summary>
    bool isReset;

    public virtual VEvent<GestureEventArgs> EvGestured { get; set; } = new();

    public int NumPointers => numPointers;

    public NumPointersState CurrentNumPointersState => currentNumPointersState;

    public RecognizeState RecognizeStateCurrent => recognizeStateCurrent;

    public virtual void StartedFrame() => ResetIfEnded();

    public virtual void FinishedFrame() => ResetIfEnded();

    public virtual void PressedPointers(IReadOnlyList<Pointer> pointers)
    {
        // The classification needs both the old count n and the new count n + c, so numPointers is
        // stored only afterwards.
        int n = numPointers, c = pointers.Count;
        var state = NumPointersState.InRange;
        if (minPointers <= 0)
        {
            // Without a minimum, the first finger down counts as crossing it.
            if (n == 0)
                state = NumPointersState.CrossMinThreshold;
        }
        else if (n < minPointers)
            state = n + c < minPointers ? NumPointersState.TooFew : NumPointersState.CrossMinThreshold;
        // With both bounds at 2, going from 1 to 2 is CrossMinThreshold, 2 to 3 is
        // CrossMaxThreshold, and 1 to 3 in one batch is CrossMinMaxThreshold.
        if (maxPointers > 0)
        {
            if (n > maxPointers)
                state = NumPointersState.TooMany;
            else if (n + c > maxPointers)
                state = CrossedMax(state);
        }
        currentNumPointersState = state;
        numPointers = n + c;
        OnPointersPressed(pointers);
    }

    public virtual void MovedPointers(IReadOnlyList<Pointer> pointers)
    {
        // A move leaves the count alone, so no threshold can be crossed here.
        var n = numPointers;
        currentNumPointersState =
            minPointers > 0 && n < minPointers ? NumPointersState.TooFew
            : maxPointers > 0 && n > maxPointers ? NumPointersState.TooMany
            : NumPointersState.InRange;
        OnPointersMoved(pointers);
    }

    public virtual void ReleasedPointers(IReadOnlyList<Pointer> pointers)
    {
        CountLifted(pointers.Count);
        OnPointersReleased(pointers);
    }

    public virtual void CanceledPointers(IReadOnlyList<Pointer> pointers)
    {
        CountLifted(pointers.Count);
        OnPointersCancelled(pointers);
    }

    public virtual void Dispose()
    {
    }

    /// <summary>Does what a frame bracket does.</summary>
    public void Reset() => ResetIfEnded();

    protected abstract void ResetInternal();

    protected virtual void OnPointersPressed(IReadOnlyList<Pointer> pointers)
    {
    }

    protected virtual void OnPointersMoved(IReadOnlyList<Pointer> pointers)
    {
    }

    protected virtual void OnPointersReleased(IReadOnlyList<Pointer> pointers)
    {
    }

    /// <summary>
    /// By default a cancelled batch ends the gesture in whatever state it is and raises no event.
    /// </summary>
    protected virtual void OnPointersCancelled(IReadOnlyList<Pointer> pointers) =>
        UpdateGestureState(RecognizeState.Cancelled);

    /// <summary>The end states also mark the gesture for reset at the next frame bracket.</summary>
    protected void UpdateGestureState(RecognizeState state)
    {
        recognizeStateCurrent = state;
        if (state is RecognizeState.Cancelled or RecognizeState.Failed or RecognizeState.Recognized)
            isReset = true;
    }

    protected void Raise(GestureState state, float startTime, IReadOnlyList<Pointer> pointers) =>
        EvGestured.Invoke(new GestureEventArgs(state, Time.UnscaledTime - startTime, pointers));

    protected void RaiseInstant(IReadOnlyList<Pointer> pointers) =>
        EvGestured.Invoke(new GestureEventArgs(GestureState.Instant, 0f, pointers));

    /// <summary>
    /// Mirrors the press classification for a falling count, for lifted and cancelled fingers
    /// alike. With both bounds at 2, going from 3 to 1 crosses both and gives CrossMinMaxThreshold.
    /// </summary>
    void CountLifted(int c)
    {
        int n = numPointers, m = n - c;
        var state = NumPointersState.InRange;
        if (minPointers <= 0)
        {
            if (m == 0)
                state = NumPointersState.CrossMinThreshold;
        }
        else if (n < minPointers)
            state = NumPointersState.TooFew;
        else if (m < minPointers)
            state = NumPointersState.CrossMinThreshold;
        if (maxPointers > 0 && n > maxPointers)
            state = m > maxPointers ? NumPointersState.TooMany : CrossedMax(state);
        currentNumPointersState = state;
        numPointers = m;
    }

    static NumPointersState CrossedMax(NumPointersState state) =>
        state == NumPointersState.CrossMinThreshold ? NumPointersState.CrossMinMaxThreshold : NumPointersState.CrossMaxThreshold;

    void ResetIfEnded()
    {
        if (!isReset)
            return;
        // Only the classification goes back to its start value; numPointers stays, because fingers
        // may still be down.
        isReset = false;
        currentNumPointersState = NumPointersState.TooFew;
        ResetInternal();
    }
}
