/*
 * Checks the ways a tween can end: killed by hand, killed through its target, run to its natural
 * end, or stopped by an exception. The tests count or record the update, complete and kill
 * callbacks, since their order and number are part of the contract. Time moves only through the
 * fixture's Step. The fixture also drains the error channel after each test, so a test that
 * provokes errors must take them out itself.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenKillTests : TweenFixture
{
    const float Quarter = 0.25f;

    // A linear tween from 0 to 8 over 2 s, killed after five quarter-second frames;
    // u, c and k stand for OnUpdate, OnComplete and OnKill.
    [Theory]
    [InlineData(0f, 1, false, 5f, "uuuuuk")]
    [InlineData(0f, 1, true, 8f, "uuuuuuck")]
    [InlineData(0.5f, 1, false, 3f, "uuuuk")]
    [InlineData(2f, 1, true, 8f, "uck")]
    [InlineData(2f, 1, false, 0f, "k")]
    [InlineData(0f, -1, false, 5f, "uuuuuk")]
    [InlineData(0f, -1, true, 8f, "uuuuuuck")]
    public void Kill_stops_where_it_is_or_at_the_end_and_runs_on_kill_once(float delay, int loops, bool complete, float value, string trace)
    {
        float current = 0;
        var calls = new System.Text.StringBuilder();
        var tween = Tween.To(() => current, v => current = v, 8, 2).SetEase(Ease.Linear).SetDelay(delay).SetLoops(loops)
            .OnUpdate(() => calls.Append('u')).OnComplete(() => calls.Append('c')).OnKill(() => calls.Append('k'));

        // Five frames are 1.25 s, so without a delay the value is 8 * 1.25 / 2 = 5. With a 0.5 s
        // delay 0.75 s have been played, giving 3, and the four updates include the frame on which
        // the delay runs out. With a 2 s delay nothing has started yet, so a plain kill leaves
        // only "k".
        Step(5, Quarter);
        // Completing adds one last update at the end value before the complete and kill callbacks.
        // An endless tween completes too, at the end of its pass.
        tween.Kill(complete);
        // The second call must do nothing; otherwise the trace would hold another "k".
        tween.Kill(complete);
        // Two more seconds, enough to show any movement or callback left in a killed tween.
        Step(8, Quarter);

        Assert.Equal((value, trace, false), (current, calls.ToString(), tween.IsActive));
    }

    [Fact]
    public void At_the_natural_end_complete_comes_before_kill_and_new_tweens_wait_a_frame()
    {
        float value = 0, next = 0;
        var calls = new List<string>();
        Tween.To(() => value, v => value = v, 1, 0.5f)
            .OnUpdate(() => calls.Add("update"))
            .OnComplete(() =>
            {
                calls.Add("complete");
                // Created while the runner is inside frame 2, so it must not get that frame's
                // time. It first moves on frame 3, by 0.25 / 0.5, to one half.
                Tween.To(() => next, v => next = v, 1, 0.5f).SetEase(Ease.Linear);
            })
            .OnKill(() => calls.Add("kill"));

        Step(2, Quarter);
        Assert.Equal(["update", "update", "complete", "kill"], calls);
        Assert.Equal(0, next);

        Step(1, Quarter);
        Assert.Equal(0.5f, next);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void Kill_by_target_reaches_into_sequences_and_spares_other_targets(bool complete, float killedValue)
    {
        object mine = new(), other = new();
        float alone = 0, inside = 0, beside = 0, untouched = 0;
        int killActions = 0;
        // The getter returns a constant 0, so each tween starts from 0 and the variables only
        // receive values.
        Tween Linear(Action<float> set, object target) =>
            Tween.To(() => 0, set, 1, 1).SetEase(Ease.Linear).SetTarget(target).OnKill(() => killActions++);
        Linear(v => alone = v, mine);
        var sequence = Tween.Sequence().Append(Linear(v => inside = v, mine)).Join(Linear(v => beside = v, other));
        Linear(v => untouched = v, other);

        Step(2, Quarter);
        // Finds the free tween and the one inside the sequence. Both stood at 0.5 after two frames
        // and go to 1 when completed.
        Assert.Equal(2, Tween.KillTweensOf(mine, complete));
        Assert.Equal(0, Tween.KillTweensOf(mine, complete));
        Step(1, Quarter);

        Assert.Equal((killedValue, killedValue, 0.75f, 0.75f), (alone, inside, beside, untouched));
        Assert.Equal(2, killActions);
        // The item with the other target is still running at 0.75 s, so the sequence must outlive
        // its killed item.
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void A_failing_setter_kills_its_tween_and_a_failing_callback_is_only_reported()
    {
        float value = 0;
        int kills = 0;
        var broken = Tween.To(() => 0, _ => throw new InvalidOperationException("setter"), 1, 1).OnKill(() => kills++);
        var noisy = Tween.To(() => value, v => value = v, 1, 0.5f).SetEase(Ease.Linear)
            .OnUpdate(() => throw new InvalidOperationException("update"));

        Step(2, Quarter);

        Assert.Equal((false, 1, false, 1f), (broken.IsActive, kills, noisy.IsActive, value));
        // Draining here also keeps the fixture's own check at disposal from failing the test.
        var errors = ErrorChannel.Drain();
        // One error from the setter, whose tween dies at once, and two from the update callback,
        // which fails on both frames while its tween still reaches 1.
        Assert.Equal(3, errors.Length);
        Assert.Contains("setter", errors[0]);
        Assert.All(errors[1..], error => Assert.Contains("update", error));
    }
}
