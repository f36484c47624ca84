namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline. The tweens run on the sequence's clock, not on their own,
/// and each reads its start value when the clock reaches it. The clock itself runs linearly.
/// A sequence's delay is a lead-in at the start of its timeline, so every loop begins with it (a restart loop
/// pauses before each pass); a plain tween's delay comes once.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<SequenceItem> items = [];
    double lead;
    double lastTweenAt;
    double position;
    int pass;

    internal Sequence() : base(0) => ease = Ease.Linear;

    /// <summary>Adds the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Add(duration, tween);

    /// <summary>Adds the tween beside the one added last, starting with it.</summary>
    public Sequence Join(Tween tween) => Add(lastTweenAt, tween);

    /// <summary>Adds the tween at <paramref name="atTime"/> seconds after the lead-in.</summary>
    public Sequence Insert(float atTime, Tween tween) => Add(lead + Math.Max(0, atTime), tween);

    public Sequence AppendInterval(float interval)
    {
        duration += Math.Max(0, interval);
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback) => AddCallback(lead + Math.Max(0, atTime), callback);

    /// <summary>Makes the timeline begin with <paramref name="seconds"/> of nothing, moving everything added so far.</summary>
    internal void SetLead(double seconds)
    {
        var shift = Math.Max(0, seconds) - lead;
        lead += shift;
        foreach (var item in items)
            item.At += shift;
        lastTweenAt += shift;
        duration += shift;
    }

    Sequence Add(double at, Tween tween)
    {
        if (tween.parent is not null)
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        for (Tween? holder = this; holder is not null; holder = holder.parent)
            if (ReferenceEquals(tween, holder))
                throw new InvalidOperationException("A sequence cannot hold itself.");
        tween.parent = this;
        Place(new SequenceItem(at, tween, null));
        lastTweenAt = at;
        duration = Math.Max(duration, at + tween.FullDuration);
        return this;
    }

    Sequence AddCallback(double at, Action callback)
    {
        Place(new SequenceItem(at, null, callback));
        duration = Math.Max(duration, at);
        return this;
    }

    // Kept in start order, ties in the order added, so the visit order is the timeline's.
    void Place(SequenceItem item)
    {
        int index = items.Count;
        while (index > 0 && items[index - 1].At > item.At)
            index--;
        items.Insert(index, item);
    }

    // A child's delay or loops may have been set after it was added.
    private protected override void Begin()
    {
        foreach (var item in items)
            if (item.Tween is { } tween)
                duration = Math.Max(duration, item.At + tween.FullDuration);
    }

    private protected override void Seek(int loop, double loopTime)
    {
        while (pass < loop)
        {
            MoveTo(PassEnd(pass), false);
            if (!IsActive)
                return;
            pass++;
            BeginPass(PassStart(pass));
        }
        while (pass > loop)
        {
            MoveTo(PassStart(pass), false);
            if (!IsActive)
                return;
            pass--;
            BeginPass(PassEnd(pass));
        }
        MoveTo(IsReversedLoop(loop) ? duration - loopTime : loopTime, false);
    }

    private protected override void OnDie()
    {
        foreach (var item in items)
            item.Tween?.Die();
    }

    double PassStart(int loop) => IsReversedLoop(loop) ? duration : 0;

    double PassEnd(int loop) => IsReversedLoop(loop) ? 0 : duration;

    // A restarting loop jumps back without running the callbacks on the way; at a yoyo's turn
    // the callbacks right there have just run and are not run again.
    void BeginPass(double at)
    {
        bool jump = position != at;
        if (jump)
            MoveTo(at, true);
        foreach (var item in items)
            item.Fired = !jump && item.At == at;
    }

    // Items are visited in the direction of travel, so a tween that follows
    // another reads its start value after the earlier one has reached its end.
    void MoveTo(double to, bool silent)
    {
        bool forward = to > position || (to == position && !IsReversedLoop(pass));
        position = to;
        if (forward)
        {
            for (int i = 0; i < items.Count; i++)
            {
                Visit(items[i], to, true, silent);
                if (!IsActive)
                    return;
            }
        }
        else
        {
            for (int i = items.Count - 1; i >= 0; i--)
            {
                Visit(items[i], to, false, silent);
                if (!IsActive)
                    return;
            }
        }
    }

    void Visit(SequenceItem item, double to, bool forward, bool silent)
    {
        if (item.Callback is { } callback)
        {
            if (!silent && !item.Fired && (forward ? to >= item.At : to <= item.At))
            {
                item.Fired = true;
                Invoke(callback);
            }
            return;
        }

        var tween = item.Tween!;
        if (!tween.IsActive)
            return;
        bool first = !item.Reached;
        if (first)
        {
            if (to < item.At)
                return;
            item.Reached = true;
        }
        double full = tween.FullDuration;
        double local = to >= item.At + full ? full : Math.Max(0, to - item.At);
        if (!first && local == tween.elapsed)
            return;
        tween.Goto(local);
    }

    internal override int KillFor(object target, bool complete)
    {
        int count = base.KillFor(target, complete);
        if (count > 0 || !IsActive)
            return count;
        foreach (var item in items)
            if (item.Tween is { } tween)
                count += tween.KillFor(target, complete);
        return count;
    }
}
