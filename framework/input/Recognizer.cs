/*
 * Gives pointers their ids and turns the posts of input sources into ordered batches for the
 * gestures. A source calls CreatedPointer first, since Post drops events for a pointer that is
 * neither pending nor live. UpdateGestures then drains the posts between the two frame events. The
 * pending sets and activePointerDict are shared with posting threads and guarded by pointerLock;
 * the lists belong to the update path. Handlers run outside the lock, and what a batch handler
 * posts waits for the next update.
 */
using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>
/// The pointer hub. Sources post single events into pending sets under one lock; once a frame the sets
/// are drained, live pointers advance their positions and every gesture gets one batch per kind, always
/// in the order moved, pressed, released, cancelled.
/// </summary>
public class Recognizer : IRecognizer
{
    /// <summary>
    /// Both capacities are starting sizes and not limits; the collections grow beyond them.
    /// </summary>
    const int ActiveCapacity = 30;
    const int FrameCapacity = 10;

    /// <summary>
    /// Read and raised under the lock and never lowered, so a retired pointer's id is not handed to
    /// the next one.
    /// </summary>
    int nextPointerId;
    readonly Lock pointerLock = new();

    readonly List<Pointer> activePointerList = new(ActiveCapacity);
    // Changed only under the lock: posts read it there to tell live pointers, whichever thread posts.
    readonly Dictionary<int, Pointer> activePointerDict = new(ActiveCapacity);
    readonly List<Pointer> activePressedPointerList = new(ActiveCapacity);
    /// <summary>
    /// The one batch list behind Collect and Retire. The next call of either overwrites it, so each
    /// batch must be delivered before another is collected.
    /// </summary>
    readonly List<Pointer> cachedPointerList = new(FrameCapacity);

    /// <summary>
    /// Holds pointers because their ids are not in the dictionary yet. The other sets hold ids,
    /// which are looked up at delivery, so a pointer retired in between drops out.
    /// </summary>
    readonly PendingSet<Pointer> createdPointerHashSet = new(FrameCapacity);
    readonly PendingSet<int> movedPointerHashSet = new(FrameCapacity);
    readonly PendingSet<int> pressedPointerHashSet = new(FrameCapacity);
    readonly PendingSet<int> releasedPointerHashSet = new(FrameCapacity);
    readonly PendingSet<int> deletedPointerHashSet = new(FrameCapacity);
    readonly PendingSet<int> cancelledPointerHashSet = new(FrameCapacity);

    /// <summary>
    /// The drained lists are reused each frame; handlers of EventCreatedPointers receive this one
    /// directly.
    /// </summary>
    readonly List<Pointer> createdPointerList = new(FrameCapacity);
    readonly List<int> movedPointerList = new(FrameCapacity);
    readonly List<int> pressedPointerList = new(FrameCapacity);
    readonly List<int> releasedPointerList = new(FrameCapacity);
    readonly List<int> deletedPointerList = new(FrameCapacity);
    readonly List<int> cancelledPointerList = new(FrameCapacity);

    public event VEventHandler? EventFrameStarted;
    public event VEventHandler? EventFrameFinished;
    public event VEventHandler<IReadOnlyList<Pointer>>? EventCreatedPointers;
    public event VEventHandler<IReadOnlyList<Pointer>>? EventMovedPointers;
    public event VEventHandler<IReadOnlyList<Pointer>>? EventPressedPointers;
    public event VEventHandler<IReadOnlyList<Pointer>>? EventReleasedPointers;
    public event VEventHandler<IReadOnlyList<Pointer>>? EventDeletedPointers;
    public event VEventHandler<IReadOnlyList<Pointer>>? EventCancelledPointers;

    /// <summary>Live pointers in order of creation.</summary>
    public IReadOnlyList<Pointer> ActivePointers => activePointerList;

    public IReadOnlyList<Pointer> ActivePressedPointers => activePressedPointerList;

    public virtual void UpdateGestures()
    {
        EventFrameStarted?.Invoke();
        UpdateActivePointers();
        EventFrameFinished?.Invoke();
    }

    /// <summary>Gestures are fed in the order they were added; none is ever removed.</summary>
    public virtual void AddGesture(IRecognizee recognizee)
    {
        // Created and deleted batches are not wired to gestures, so a deletion alone does not
        // lower a gesture's finger count.
        EventFrameStarted += recognizee.StartedFrame;
        EventFrameFinished += recognizee.FinishedFrame;
        EventPressedPointers += recognizee.PressedPointers;
        EventMovedPointers += recognizee.MovedPointers;
        EventReleasedPointers += recognizee.ReleasedPointers;
        EventCancelledPointers += recognizee.CanceledPointers;
    }

    public virtual void CreatedPointer(Pointer pointer)
    {
        lock (pointerLock)
        {
            // Init must come before any Post for this pointer, because Post stores the id. It also
            // sets current and previous position alike, so the first step is zero.
            pointer.Init(nextPointerId);
            createdPointerHashSet.Add(pointer);
            nextPointerId++;
        }
    }

    public virtual void PressedPointer(Pointer pointer) => Post(pointer, pressedPointerHashSet);

    public virtual void MovedPointer(Pointer pointer) => Post(pointer, movedPointerHashSet);

    public virtual void ReleasedPointer(Pointer pointer) => Post(pointer, releasedPointerHashSet);

    public virtual void DeletedPointer(Pointer pointer) => Post(pointer, deletedPointerHashSet);

    public virtual void CanceledPointer(Pointer pointer) => Post(pointer, cancelledPointerHashSet);

    void Post(Pointer? pointer, PendingSet<int> pending)
    {
        if (pointer is null)
            return;
        lock (pointerLock)
        {
            // The second test admits events for a pointer created since the last drain, so
            // creation, press and release can all fall between two updates.
            if (activePointerDict.ContainsKey(pointer.Id) || WasPointerAddedThisFrame(pointer))
                pending.Add(pointer.Id);
        }
    }

    bool WasPointerAddedThisFrame(Pointer pointer) => createdPointerHashSet.Contains(pointer);

    void UpdateActivePointers()
    {
        // DrainInto appends, so last frame's entries must go first.
        createdPointerList.Clear();
        movedPointerList.Clear();
        pressedPointerList.Clear();
        releasedPointerList.Clear();
        deletedPointerList.Clear();
        cancelledPointerList.Clear();

        lock (pointerLock)
        {
            // New pointers enter the dictionary before delivery, so Collect finds them for this
            // frame's other batches.
            createdPointerHashSet.DrainInto(createdPointerList);
            // In the same hold as the drain, so a post from another thread never finds a pointer that is
            // neither pending nor live.
            foreach (var pointer in createdPointerList)
                activePointerDict.Add(pointer.Id, pointer);
            movedPointerHashSet.DrainInto(movedPointerList);
            pressedPointerHashSet.DrainInto(pressedPointerList);
            releasedPointerHashSet.DrainInto(releasedPointerList);
            deletedPointerHashSet.DrainInto(deletedPointerList);
            cancelledPointerHashSet.DrainInto(cancelledPointerList);
        }

        // All live pointers advance, moved or not, so a resting one gets a zero step. New pointers
        // join the list only afterwards: one created at (5,5) and moved to (9,5) before this
        // update reads (5,5) now and (9,5) in the next frame.
        foreach (var pointer in activePointerList)
            pointer.UpdatePosition();

        if (createdPointerList.Count > 0)
        {
            activePointerList.AddRange(createdPointerList);
            EventCreatedPointers?.Invoke(createdPointerList);
        }
        if (movedPointerList.Count > 0)
            EventMovedPointers?.Invoke(Collect(movedPointerList));
        // Presses go before releases whatever order they were posted in, so a quick click arrives
        // as a press and then a lift.
        if (pressedPointerList.Count > 0)
        {
            Collect(pressedPointerList);
            activePressedPointerList.AddRange(cachedPointerList);
            EventPressedPointers?.Invoke(cachedPointerList);
        }
        if (releasedPointerList.Count > 0)
        {
            // Removal comes before the event, so handlers already see ActivePressedPointers
            // without the lifted pointers.
            foreach (var pointer in Collect(releasedPointerList))
                activePressedPointerList.Remove(pointer);
            EventReleasedPointers?.Invoke(cachedPointerList);
        }
        if (deletedPointerList.Count > 0)
            EventDeletedPointers?.Invoke(Retire(deletedPointerList));
        // A pointer both deleted and cancelled in one frame has just left the dictionary, so it is
        // missing from this batch.
        if (cancelledPointerList.Count > 0)
            EventCancelledPointers?.Invoke(Retire(cancelledPointerList));
    }

    /// <summary>Refills the batch with the live pointers of <paramref name="ids"/>; unknown ids are skipped.</summary>
    List<Pointer> Collect(List<int> ids)
    {
        cachedPointerList.Clear();
        foreach (var id in ids)
        {
            if (activePointerDict.TryGetValue(id, out var pointer))
                cachedPointerList.Add(pointer);
        }
        return cachedPointerList;
    }

    /// <summary>
    /// Removes the pointers from the live collections but leaves them in the batch, so handlers can
    /// still read them.
    /// </summary>
    List<Pointer> Retire(List<int> ids)
    {
        Collect(ids);
        // Posting threads read the dictionary, so only its change needs the lock; from here on,
        // posts for these pointers are dropped.
        lock (pointerLock)
        {
            foreach (var pointer in cachedPointerList)
                activePointerDict.Remove(pointer.Id);
        }
        foreach (var pointer in cachedPointerList)
        {
            activePointerList.Remove(pointer);
            activePressedPointerList.Remove(pointer);
        }
        return cachedPointerList;
    }
}
