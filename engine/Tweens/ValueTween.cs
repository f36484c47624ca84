namespace Engine.Tweens;

/// <summary>A tween of one value through a getter and a setter; the start value is read when the tween starts.</summary>
internal sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate)
    : Tween(duration)
{
    T start = default!;

    private protected override void Begin() => start = getter();

    private protected override void Seek(int loop, double loopTime)
    {
        float progress = duration > 0 ? (float)(loopTime / duration) : 1;
        if (IsReversedLoop(loop))
            progress = 1 - progress;
        setter(interpolate(start, end, EaseAt(progress)));
    }
}
