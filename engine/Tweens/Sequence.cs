namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline. The tweens run on the sequence's clock, not on their own,
/// and each reads its start value when the clock reaches it. The clock itself runs linearly.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<SequenceItem> items = [];
    double lastTweenAt;
    double position;
    int pass;

    internal Sequence() : base(0) => ease = Ease.Linear;

    /// <summary>Adds the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Add(duration, tween);

    /// <summary>Adds the tween beside the one added last, starting with it.</summary>
    public Sequence Join(Tween tween) => Add(lastTweenAt, tween);

    public Sequence Insert(float atTime, Tween tween) => Add(Math.Max(0, atTime), tween);

    public Sequence AppendInterval(float interval)
    {
        duration += Math.Max(0, interval);
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback) => AddCallback(Math.Max(0, atTime), callback);

    Sequence Add(double at, Tween tween)
    {
        if (tween.parent is not null)
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (ReferenceEquals(tween, this))
            throw new InvalidOperationException("A sequence cannot hold itself.");
        tween.parent = this;
        items.Add(new SequenceItem(at, tween, null));
        lastTweenAt = at;
        duration = Math.Max(duration, at + tween.FullDuration);
        return this;
    }

    Sequence AddCallback(double at, Action callback)
    {
        items.Add(new SequenceItem(at, null, callback));
        duration = Math.Max(duration, at);
        return this;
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

    // A restarting loop jumps back without running the callbacks on the way.
    void BeginPass(double at)
    {
        if (position != at)
            MoveTo(at, true);
        ResetCallbacks();
    }

    void ResetCallbacks()
    {
        foreach (var item in items)
            item.Fired = false;
    }

    // Items are visited in timeline order for the direction of travel, so a tween that follows
    // another reads its start value after the earlier one has reached its end.
    void MoveTo(double to, bool silent)
    {
        bool forward = to >= position;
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

    internal int KillChildrenOf(object target, bool complete)
    {
        int count = 0;
        foreach (var item in items)
        {
            if (item.Tween is not { IsActive: true } tween)
                continue;
            if (ReferenceEquals(tween.target, target))
            {
                tween.Kill(complete);
                count++;
            }
            else if (tween is Sequence nested)
            {
                count += nested.KillChildrenOf(target, complete);
            }
        }
        return count;
    }
}
