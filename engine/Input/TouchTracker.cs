/*
 * Turns the host's calls into a frame's list of touches. Hold and Release compare with held, the
 * host's latest view, and queue differences in pending. BeginFrame drops finished fingers, applies
 * what it may of the queue to active, then rebuilds snapshot from active and posted. held can
 * therefore run ahead of active while changes wait. No lock guards the collections, so calls must
 * not overlap.
 */
namespace Engine;

/// <summary>
/// Fingers the host reports as held at a position; the frame derives their phases. Like buttons, each frame
/// takes at most one begin or end per finger, so a tap between two frames is Began in one and Ended in the next.
/// </summary>
internal sealed class TouchTracker
{
    enum Change { Begin, Move, End, Cancel }

    readonly record struct Pending(int FingerId, Change Change, Vector2 Position);

    sealed class Finger(int id, Vector2 position)
    {
        public int Id { get; } = id;
        public Vector2 Position { get; set; } = position;
        public Vector2 Previous { get; set; } = position;
        public TouchPhase Phase { get; set; } = TouchPhase.Began;
    }

    readonly Dictionary<int, Vector2> held = [];
    readonly List<Pending> pending = [];
    readonly List<Touch> posted = [];
    readonly List<Finger> active = [];
    readonly HashSet<int> changedThisFrame = [];
    readonly List<Touch> snapshot = [];

    public IReadOnlyList<Touch> Snapshot => snapshot;

    public void Hold(int fingerId, Vector2 position)
    {
        if (held.TryGetValue(fingerId, out var last))
        {
            if (last == position)
                return;
            pending.Add(new(fingerId, Change.Move, position));
        }
        else
            pending.Add(new(fingerId, Change.Begin, position));
        held[fingerId] = position;
    }

    public void Release(int fingerId, bool canceled)
    {
        if (held.Remove(fingerId, out var last))
            pending.Add(new(fingerId, canceled ? Change.Cancel : Change.End, last));
    }

    public void Post(Touch touch) => posted.Add(touch);

    public void BeginFrame(bool multiTouch)
    {
        // A finished finger stays for one snapshot to show its last phase. It must go before the
        // loop below, which would make it Stationary again.
        active.RemoveAll(static finger => finger.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        foreach (var finger in active)
        {
            finger.Previous = finger.Position;
            finger.Phase = TouchPhase.Stationary;
        }
        ApplyPending();

        snapshot.Clear();
        foreach (var finger in active)
        {
            // Ended and Canceled win over Moved, but the delta still tells of the motion: a move
            // from (10,10) to (15,10) and a release in one frame give Ended with delta (5,0).
            var phase = finger.Phase == TouchPhase.Stationary && finger.Position != finger.Previous
                ? TouchPhase.Moved
                : finger.Phase;
            snapshot.Add(new Touch(finger.Id, phase, finger.Position, finger.Position - finger.Previous));
        }
        snapshot.AddRange(posted);
        posted.Clear();
        // Active fingers precede posted ones, so the longest-held finger is the one left.
        if (!multiTouch && snapshot.Count > 1)
            snapshot.RemoveRange(1, snapshot.Count - 1);
    }

    // The host can only end a finger it began, so the first change left for a finger always fits its state.
    void ApplyPending()
    {
        changedThisFrame.Clear();
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var change = pending[i];
            // Once a finger has begun or ended in this frame, its later changes, moves included,
            // wait in order. Begin, End, Begin thus takes three frames, and active never holds an
            // id twice. kept never passes i, so compacting in place overwrites no unread entry.
            if (changedThisFrame.Contains(change.FingerId))
            {
                pending[kept++] = change;
                continue;
            }
            if (change.Change == Change.Begin)
            {
                active.Add(new Finger(change.FingerId, change.Position));
                changedThisFrame.Add(change.FingerId);
                continue;
            }
            var finger = active.Find(f => f.Id == change.FingerId)!;
            finger.Position = change.Position;
            // Moves do not mark the finger, so several collapse into one frame and the last
            // position counts.
            if (change.Change == Change.Move)
                continue;
            finger.Phase = change.Change == Change.End ? TouchPhase.Ended : TouchPhase.Canceled;
            changedThisFrame.Add(change.FingerId);
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    public void Clear()
    {
        held.Clear();
        pending.Clear();
        posted.Clear();
        active.Clear();
        changedThisFrame.Clear();
        snapshot.Clear();
    }
}
