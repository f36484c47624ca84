namespace Engine.Tweens;

/// <summary>Chained settings of a tween; each returns the tween it was given.</summary>
public static class TweenSetters
{
    /// <summary>
    /// Seconds to wait before the start; the start value is read when they have passed. A sequence waits them at the
    /// start of every loop.
    /// </summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (tween is Sequence sequence)
            sequence.SetLead(delay);
        else
            tween.delay = Math.Max(0, delay);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 (or any negative count) loops without end.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Sets the ease; a sequence's clock ignores it.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time and ignores the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>The object the tween is for, by which it is found and killed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Called after every change of the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called when the last loop reaches its end, also when it is killed with completing.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called once when the tween ends for good: killed, or after <c>OnComplete</c> at its natural end.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
