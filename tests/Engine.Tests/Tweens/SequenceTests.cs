/*
 * Checks how a tween sequence lays out its items on a timeline, hands values from one step to the
 * next, loops, and guards its ownership of items. The tests move the clock by hand through Step
 * from the base fixture, which also resets the runner around each test and fails on any error left
 * over. Callbacks write to a local trace, so both the order and the frame of an event can be
 * compared.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class SequenceTests : TweenFixture
{
    const float Quarter = 0.25f;

    [Fact]
    public void Items_run_in_timeline_order_whatever_order_they_were_added_in()
    {
        var trace = new List<string>();
        // Declared outside the loop because the callbacks capture the variable itself and so
        // record the frame in which they run.
        int frame = 0;
        float x = 0, y = 0, z = 0;
        Tween Linear(Func<float> get, Action<float> set, float end, float duration, string name) =>
            Tween.To(get, set, end, duration).SetEase(Ease.Linear).OnComplete(() => trace.Add($"{frame}:{name}"));

        // Resulting timeline in seconds: "a" 0 to 0.5, "b" 0 to 0.25, "e" 0.25 to 0.5, c1 at 0.5,
        // "d" 0.5 to 1, c3 at 0.75, and c2 at 1.5 after the interval. At 0.25 s a frame, time 0.5
        // is frame 2 and time 1.5 is frame 6.
        var sequence = Tween.Sequence()
            .Append(Linear(() => x, v => x = v, 1, 0.5f, "a"))
            .Join(Linear(() => y, v => y = v, 1, 0.25f, "b"))
            .AppendCallback(() => trace.Add($"{frame}:c1"))
            .Append(Linear(() => x, v => x = v, 3, 0.5f, "d"))
            .AppendInterval(0.5f)
            .AppendCallback(() => trace.Add($"{frame}:c2"))
            .Insert(0.25f, Linear(() => z, v => z = v, 1, 0.25f, "e"))
            .InsertCallback(0.75f, () => trace.Add($"{frame}:c3"));
        sequence.OnComplete(() => trace.Add($"{frame}:done")).OnKill(() => trace.Add($"{frame}:kill"));

        // Two frames more than the six the sequence lasts, so a callback that fired again after
        // the end would show in the trace.
        for (frame = 1; frame <= 8; frame++)
        {
            Step(1, Quarter);
            if (frame == 3)
                Assert.Equal(2, x); // "d" started from where "a" ended, not from x at creation
        }

        Assert.Equal(["1:b", "2:a", "2:e", "2:c1", "3:c3", "4:d", "6:c2", "6:done", "6:kill"], trace);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Appended_steps_on_one_value_each_start_where_the_last_ended()
    {
        float scale = 2;
        Tween.Sequence()
            .Append(Tween.To(() => scale, v => scale = v, 1.15f, 0.5f))
            .Append(Tween.To(() => scale, v => scale = v, 0.85f, 0.5f))
            .Append(Tween.To(() => scale, v => scale = v, 1, 0.5f));

        var seen = new List<float>();
        for (int frame = 0; frame < 6; frame++)
        {
            Step(1, Quarter);
            seen.Add(scale);
        }

        // Out-quad at the half of each step: three quarters of the way.
        Assert.Equal([2 - 0.85f * 0.75f, 1.15f, 1.15f - 0.3f * 0.75f, 0.85f, 0.85f + 0.15f * 0.75f, 1], seen, new FloatNear());
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_callbacks_again_on_the_way_back()
    {
        var trace = new List<string>();
        float value = 0;
        Tween.Sequence()
            .AppendCallback(() => trace.Add("start"))
            .Append(Tween.To(() => value, v => value = v, 1, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => trace.Add("end"))
            .SetLoops(2, LoopType.Yoyo);

        // Two frames reach 0.5 s, the turning point. The way back passes time 0 again but starts
        // from the end, so "start" is traced twice and "end" once.
        Step(2, Quarter);
        Assert.Equal((1f, "start end"), (value, string.Join(' ', trace)));
        Step(2, Quarter);
        Assert.Equal((0f, "start end start"), (value, string.Join(' ', trace)));
    }

    [Fact]
    public void A_tween_belongs_to_one_sequence_only()
    {
        float value = 0;
        var tween = Tween.To(() => value, v => value = v, 1, 1);
        var outer = Tween.Sequence();
        var inner = Tween.Sequence().Append(tween);
        outer.Append(inner);

        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(tween));
        // Accepting this would put the outer sequence inside its own child.
        Assert.Throws<InvalidOperationException>(() => inner.Append(outer));
    }

    sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and must therefore share a hash, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
