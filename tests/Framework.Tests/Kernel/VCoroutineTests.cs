/*
 * Describes the life of a VCoroutine: starting, pausing, completing, killing, restarting and its
 * elapsed time. The tests start routines on the boot behaviour, step the host, and compare the
 * frames noted by the Frames helper or the callbacks noted by Observed. Most control calls happen
 * between steps, so the frame numbers show exactly which resumption a call prevented or allowed.
 */
using System.Collections;
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

public class VCoroutineTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this list starts empty every time.
    /// </summary>
    readonly List<string> calls = [];

    static TestHost Host() => new(KernelScene.With());

    VCoroutine Observed(VCoroutine coroutine) => coroutine
        .OnStart(() => calls.Add("start"))
        .OnComplete(() => calls.Add("complete"))
        .OnKill(() => calls.Add("kill"));

    /// <summary>
    /// Notes the frame at each resumption and once at the end. With a count of 2, started before
    /// the first step, it gives step 0, step 1, end 2.
    /// </summary>
    static IEnumerator Frames(int count, List<string> steps)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add($"step {Time.FrameCount}");
            yield return null;
        }
        steps.Add($"end {Time.FrameCount}");
    }

    [Fact]
    public void RoutineWithoutWaitCompletesInsideStartAndMayStartAgain()
    {
        using var host = Host();
        // A factory that returns null counts as a routine with nothing to wait for, so Start also
        // completes it.
        var coroutine = Observed(new VCoroutine(() => null, VBehaviour.I!));

        coroutine.Start();
        Assert.Equal(["start", "complete"], calls);
        Assert.Equal(CoroutineState.Complete, coroutine.GetState());

        coroutine.Start();
        Assert.Equal(CoroutineState.Complete, V.StartCoroutine(() => null).GetState());
        Assert.Equal(["start", "complete", "start", "complete"], calls);
    }

    [Fact]
    public void SecondStartWhileRunningFailsAndLeavesTheRunAlone()
    {
        using var host = Host();
        var coroutine = V.StartCoroutine(() => Frames(2, calls));

        // The refused call must not disturb the first run, whose three entries are still expected
        // below.
        var error = Assert.Throws<InvalidOperationException>(coroutine.Start);
        host.Step(3);

        Assert.Equal("既にコルーチンはスタートしています.", error.Message);
        Assert.Equal(["step 0", "step 1", "end 2"], calls);
        Assert.Equal(CoroutineState.Complete, coroutine.GetState());
    }

    [Fact]
    public void PauseLetsTheCurrentWaitRunOutThenHoldsUntilUnpause()
    {
        using var host = Host();
        var coroutine = V.StartCoroutine(() => Wait(calls));
        host.Step();

        coroutine.Pause();
        // The wait of 2/60 seconds expires during these frames 1 to 4, yet the routine does not go
        // on while paused.
        host.Step(4);
        Assert.Equal(["waiting"], calls);
        Assert.Equal(CoroutineState.Pause, coroutine.GetState());

        // Kill has no effect on a paused routine; it can still be resumed.
        coroutine.Kill();
        Assert.Equal(CoroutineState.Pause, coroutine.GetState());

        coroutine.Unpause();
        // Frame 5 is the first after the pause, hence "after 5".
        host.Step();
        Assert.Equal(["waiting", "after 5"], calls);

        static IEnumerator Wait(List<string> steps)
        {
            steps.Add("waiting");
            yield return new WaitForSeconds(2f / 60f);
            steps.Add($"after {Time.FrameCount}");
        }
    }

    [Fact]
    public void KillStopsAtOnceAndOnlyARunningRoutine()
    {
        using var host = Host();
        var steps = new List<string>();
        var coroutine = Observed(new VCoroutine(() => Frames(5, steps), VBehaviour.I!));
        // Killing before the start changes neither the state nor the callbacks.
        coroutine.Kill();
        Assert.Equal(CoroutineState.Wait, coroutine.GetState());

        coroutine.Start();
        host.Step(2);
        coroutine.Kill();
        host.Step(3);
        // A repeated kill is ignored, so "kill" is expected once.
        coroutine.Kill();

        Assert.Equal(["step 0", "step 1"], steps);
        Assert.Equal(["start", "kill"], calls);
        Assert.Equal(CoroutineState.Kill, coroutine.GetState());
    }

    [Fact]
    public void CompletingAPausedRoutineEndsItsRun()
    {
        using var host = Host();
        var steps = new List<string>();
        var coroutine = V.StartCoroutine(() => Frames(5, steps));
        // The first piece already ran inside Start, so "step 0" is noted although the pause comes
        // before any step.
        coroutine.Pause();
        host.Step(2);

        coroutine.Complete();
        host.Step(2);
        // A completed routine may start again with a fresh enumerator. Its first piece runs inside
        // Start, where the frame count is still 3, so no further step is needed.
        coroutine.Start();

        Assert.Equal(["step 0", "step 3"], steps);
    }

    [Fact]
    public void ElapsedTimeUsesTheUnscaledClock()
    {
        using var host = Host();
        // Long enough to be still running when the time is read.
        var coroutine = V.StartCoroutine(() => Frames(100, []));
        Time.TimeScale = 0f;

        // Frames 0 to 30 span 30 intervals of 1/60 second, which gives 0.5; the scaled clock would
        // have stood still.
        host.Step(31);

        Assert.Equal(0.5f, coroutine.GetElapsedTime(), 4);
        host.AssertNoErrors();
    }
}
