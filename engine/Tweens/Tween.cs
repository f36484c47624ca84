using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// A timed change. It starts by itself on the first advance after it was made (after its delay),
/// runs its loops and then ends; an ended or killed tween never runs again.
/// </summary>
public abstract class Tween
{
    internal double delay;
    internal double duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal bool unscaled;
    internal object? target;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action? onKill;
    internal Sequence? parent;
    internal double elapsed;
    internal bool paused;

    bool started;
    bool finished;
    bool killed;
    int currentLoop;

    private protected Tween(float duration)
    {
        this.duration = Math.Max(0, duration);
        TweenRunner.Add(this);
    }

    /// <summary>False once the tween has ended or was killed.</summary>
    public bool IsActive => !killed;

    public bool IsPlaying => !killed && !paused && (parent is null || parent.IsPlaying);

    // Inside a sequence an endless child runs one loop, or the sequence would never end.
    internal int EffectiveLoops => loops < 0 && parent is not null ? 1 : loops;

    internal double FullDuration => delay + duration * EffectiveLoops;

    /// <summary>Tweens a float from its value at the start to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a * (1 - t) + b * t);

    /// <summary>Tweens an integer; each step writes the nearest whole value.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        new ValueTween<int>(getter, setter, end, duration,
            static (a, b, t) => (int)Math.Round(a * (1.0 - t) + b * (double)t, MidpointRounding.AwayFromZero));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new ValueTween<Vector2>(getter, setter, end, duration, static (a, b, t) => a * (1 - t) + b * t);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new ValueTween<Vector3>(getter, setter, end, duration, static (a, b, t) => a * (1 - t) + b * t);

    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        new ValueTween<Vector4>(getter, setter, end, duration, static (a, b, t) => a * (1 - t) + b * t);

    /// <summary>Tweens a colour; the channels may overshoot with back and elastic eases.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ValueTween<Color>(getter, setter, end, duration, static (a, b, t) => (Vector4)a * (1 - t) + (Vector4)b * t);

    /// <summary>Tweens a rotation along the shorter arc between the start and <paramref name="end"/>.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        new ValueTween<Quaternion>(getter, setter, end, duration, SlerpExactEnds);

    /// <summary>An empty sequence; add tweens, intervals and callbacks to it before it starts.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills every live tween of <paramref name="target"/>, also inside sequences; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false)
    {
        var live = TweenRunner.Live;
        int count = 0;
        // Tweens made by the kill callbacks are not part of this kill.
        int end = live.Count;
        for (int i = 0; i < end; i++)
            if (live[i].parent is null)
                count += live[i].KillFor(target, complete);
        return count;
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    // An endless tween ends with its current loop.
    void Complete()
    {
        if (killed)
            return;
        if (loops < 0)
            loops = currentLoop + 1;
        Goto(FullDuration);
    }

    /// <summary>Stops the tween where it is (or at its end, with <paramref name="complete"/>) and calls <c>OnKill</c>.</summary>
    public void Kill(bool complete = false)
    {
        if (killed)
            return;
        if (complete)
        {
            Complete();
            if (killed)
                return;
        }
        Die();
    }

    internal virtual int KillFor(object target, bool complete)
    {
        if (killed || !ReferenceEquals(this.target, target))
            return 0;
        Kill(complete);
        return 1;
    }

    /// <summary>Moves to <paramref name="time"/> seconds on the tween's own clock, the delay included.</summary>
    internal void Goto(double time)
    {
        if (killed)
            return;
        // The object went away under the tween: it ends, and its setter never touches the remains.
        if (target is Engine.Object { IsDestroyed: true })
        {
            Die();
            return;
        }
        elapsed = time;
        if (!started)
        {
            if (time < delay)
                return;
            started = true;
            Begin();
        }

        int loopCount = EffectiveLoops;
        bool done = loopCount >= 0 && time >= FullDuration;
        int loop;
        double loopTime;
        if (done)
        {
            loop = loopCount - 1;
            loopTime = duration;
        }
        else if (duration <= 0)
        {
            loop = 0;
            loopTime = 0;
        }
        else
        {
            double position = Math.Max(0, time - delay);
            loop = (int)Math.Floor(position / duration);
            loopTime = position - loop * duration;
        }

        currentLoop = loop;
        Seek(loop, loopTime);
        if (killed)
            return;
        Invoke(onUpdate);
        if (killed)
            return;

        if (!done)
        {
            finished = false;
            return;
        }
        if (finished)
            return;
        finished = true;
        Invoke(onComplete);
        if (parent is null)
            Die();
    }

    /// <summary>Reads the start values; called once, when the delay has passed.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at <paramref name="loopTime"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Seek(int loop, double loopTime);

    private protected virtual void OnDie()
    {
    }

    internal void Die()
    {
        if (killed)
            return;
        killed = true;
        OnDie();
        Invoke(onKill);
    }

    private protected bool IsReversedLoop(int loop) => loopType == LoopType.Yoyo && loop % 2 == 1;

    private protected float EaseAt(float progress) => Easing.Evaluate(ease, progress);

    private protected static void Invoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            ErrorChannel.Report(exception, "tween");
        }
    }

    static Quaternion SlerpExactEnds(Quaternion from, Quaternion to, float t) =>
        t == 0 ? from : t == 1 ? to : Quaternion.Slerp(from, to, t);
}
