/*
 * Checks the clock of a tween: delay, loops, default ease, pausing, scaled against real time, and
 * the reset of the runner. The two tables share PlayOut, which plays the same linear tween either
 * alone or as the one item of a sequence and compares it frame by frame. The remaining tests each
 * set up their own tween and advance a few frames. The base fixture resets the runner before and
 * after each test, so no tween carries over.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTimingTests : TweenFixture
{
    // A quarter-second frame keeps every clock value exact, so the boundary frames are unambiguous.
    const float Quarter = 0.25f;

    // A linear tween from 0 to 4 over 1 s, its value after each quarter-second frame.
    [Theory]
    [InlineData(0f, 1, LoopType.Restart, new[] { 1f, 2, 3, 4 }, 4)]
    [InlineData(0.5f, 1, LoopType.Restart, new[] { 0f, 0, 1, 2, 3, 4 }, 6)]
    [InlineData(0f, 2, LoopType.Restart, new[] { 1f, 2, 3, 0, 1, 2, 3, 4 }, 8)]
    [InlineData(0f, 2, LoopType.Yoyo, new[] { 1f, 2, 3, 4, 3, 2, 1, 0 }, 8)]
    [InlineData(0.25f, 3, LoopType.Yoyo, new[] { 0f, 1, 2, 3, 4, 3, 2, 1, 0, 1, 2, 3, 4 }, 13)]
    [InlineData(0f, -1, LoopType.Restart, new[] { 1f, 2, 3, 0, 1, 2, 3, 0, 1, 2, 3, 0 }, 0)]
    [InlineData(0.5f, -1, LoopType.Yoyo, new[] { 0f, 0, 1, 2, 3, 4, 3, 2, 1, 0, 1, 2 }, 0)]
    public void Delay_and_loops_play_out_frame_by_frame(float delay, int loops, LoopType loopType, float[] expected, int endFrame) =>
        PlayOut(inSequence: false, delay, loops, loopType, expected, endFrame);

    // The same tween as the one item of a sequence, whose delay leads every loop: a restart loop pauses before each
    // pass, and a yoyo pass back ends with the pause.
    [Theory]
    [InlineData(0f, 1, LoopType.Restart, new[] { 1f, 2, 3, 4 }, 4)]
    [InlineData(0.5f, 1, LoopType.Restart, new[] { 0f, 0, 1, 2, 3, 4 }, 6)]
    [InlineData(0f, 2, LoopType.Yoyo, new[] { 1f, 2, 3, 4, 3, 2, 1, 0 }, 8)]
    [InlineData(0.5f, 2, LoopType.Restart, new[] { 0f, 0, 1, 2, 3, 0, 0, 0, 1, 2, 3, 4 }, 12)]
    [InlineData(0.5f, -1, LoopType.Restart, new[] { 0f, 0, 1, 2, 3, 0, 0, 0, 1, 2, 3, 0, 0, 0, 1 }, 0)]
    [InlineData(0.5f, 2, LoopType.Yoyo, new[] { 0f, 0, 1, 2, 3, 4, 3, 2, 1, 0, 0, 0 }, 12)]
    public void A_sequences_delay_leads_every_loop(float delay, int loops, LoopType loopType, float[] expected, int endFrame) =>
        PlayOut(inSequence: true, delay, loops, loopType, expected, endFrame);

    /// <summary>
    /// Plays one frame per expected value. An end frame of 0 means that the tween never ends, so it
    /// must stay active throughout and must not complete.
    /// </summary>
    void PlayOut(bool inSequence, float delay, int loops, LoopType loopType, float[] expected, int endFrame)
    {
        float value = 0;
        int completions = 0;
        var tween = Tween.To(() => value, v => value = v, 4, 1).SetEase(Ease.Linear);
        Tween played = inSequence ? Tween.Sequence().Append(tween) : tween;
        // Delay and loops go on whatever is played. In the sequence case the item itself has
        // neither, and that is why the delay comes back in each loop there but only once for a
        // lone tween.
        played.SetDelay(delay).SetLoops(loops, loopType).OnComplete(() => completions++);

        var seen = new List<float>();
        for (int frame = 1; frame <= expected.Length; frame++)
        {
            Step(1, Quarter);
            seen.Add(value);
            // The tween must already be inactive on the end frame itself, not one frame later.
            Assert.Equal(endFrame == 0 || frame < endFrame, played.IsActive);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(endFrame == 0 ? 0 : 1, completions);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_has_passed()
    {
        float value = 0;
        Tween.To(() => value, v => value = v, 8, 1).SetEase(Ease.Linear).SetDelay(0.5f);

        Step(1, Quarter);
        // Changed during the delay, before the start value is read. The frame that ends the delay
        // takes 4 as the start, and the next one gives 4 + (8 - 4) * 0.25 = 5. A start read at
        // creation would give 2.
        value = 4;
        Step(1, Quarter);
        Assert.Equal(4, value);
        Step(1, Quarter);
        Assert.Equal(5, value);
    }

    [Theory]
    [InlineData(null, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.Linear, 0.5f)]
    public void Tweens_ease_out_quad_unless_told(Ease? ease, float atHalf)
    {
        float value = 0;
        var tween = Tween.To(() => value, v => value = v, 1, 1);
        // The null row skips SetEase, so the default applies: out-quad at one half is 1 - 0.5 *
        // 0.5 = 0.75, where in-quad gives 0.25.
        if (ease is { } chosen)
            tween.SetEase(chosen);

        Step(2, Quarter);

        Assert.Equal(atHalf, value);
    }

    [Fact]
    public void An_unscaled_tween_runs_on_real_time()
    {
        float scaled = 0, unscaled = 0;
        Tween.To(() => scaled, v => scaled = v, 1, 1).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 1, 1).SetEase(Ease.Linear).SetUpdate(true);

        // The first argument is scaled time and the second real time. Here the game stands still
        // while real time moves on a quarter second.
        TweenRunner.Advance(0, Quarter);
        // The scaled tween has now had 0 + 0.5 s and the unscaled one 0.25 + 0.25 s, so both are
        // halfway.
        TweenRunner.Advance(0.5f, Quarter);

        Assert.Equal((0.5f, 0.5f), (scaled, unscaled));
    }

    [Fact]
    public void A_short_yoyo_at_sixty_frames_a_second_is_back_on_its_twelfth_frame()
    {
        float value = 0;
        int completedOnFrame = 0;
        // Captured by the completion callback, which therefore sees the frame being stepped.
        int frame = 0;
        Tween.To(() => value, v => value = v, 1, 0.1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completedOnFrame = frame);

        // Each 0.1 s pass is six frames of 1/60 s. Those steps are not exact in floating point, so
        // this checks that rounding does not push the turn or the end a frame later. Frames 13 and
        // 14 are there to catch a late finish.
        for (frame = 1; frame <= 14; frame++)
        {
            Step();
            if (frame == 6)
                Assert.Equal(1, value, 5);
        }

        Assert.Equal((12, 0f), (completedOnFrame, value));
    }

    [Fact]
    public void A_paused_tween_holds_until_played()
    {
        float value = 0;
        var tween = Tween.To(() => value, v => value = v, 4, 1).SetEase(Ease.Linear);

        Step(1, Quarter);
        tween.Pause();
        // Half a second passes while paused and must not be made up: after Play one frame moves
        // the value from 1 to 2, not to 4.
        Step(2, Quarter);
        Assert.Equal((1f, false), (value, tween.IsPlaying));

        tween.Play();
        Step(1, Quarter);
        Assert.Equal(2, value);
    }

    [Fact]
    public void A_world_reset_forgets_every_tween()
    {
        float value = 0;
        Tween.To(() => value, v => value = v, 4, 1);

        TweenRunner.Reset();
        // A full second, the whole length of the tween, so a survivor would have reached 4.
        Step(4, Quarter);

        Assert.Equal(0, value);
    }
}
