/*
 * Checks when coroutines resume, in what order they run and what ends them. Each test creates its
 * behaviours in the host's callback, steps whole frames and compares the trace, whose entries read
 * as frame, phase, object and step. RoutineRunner covers single yields, while the small behaviours
 * at the end loop, fail or wait for one another. Frame numbers start at 0, so Step(n) runs frames
 * 0 to n - 1.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Tests.Frame;

namespace Engine.Tests.Routines;

public class RoutineTimingTests
{
    /// <summary>
    /// Each row holds the kind of yield, the phase of frame 0 in which the routine starts, and the
    /// frame and phase in which it must resume. Waits that already hold and nested routines that
    /// never pause go on at once in frame 0; a null, a zero-second wait or a finished operation
    /// still costs one frame.
    /// </summary>
    public static TheoryData<string, FramePhase, int, FramePhase> Cases => new()
    {
        { "null", FramePhase.FirstFrame, 1, FramePhase.Routines },
        { "null", FramePhase.Update, 1, FramePhase.Routines },
        { "null", FramePhase.Routines, 1, FramePhase.Routines },
        { "null", FramePhase.AfterFrame, 1, FramePhase.Routines },
        { "end of frame", FramePhase.Update, 0, FramePhase.End },
        { "end of frame", FramePhase.AfterFrame, 0, FramePhase.End },
        { "seconds 0.05", FramePhase.Update, 3, FramePhase.Routines },
        { "seconds 0", FramePhase.Update, 1, FramePhase.Routines },
        { "realtime 0.05", FramePhase.Update, 3, FramePhase.Routines },
        { "holding wait", FramePhase.Update, 0, FramePhase.Update },
        { "wait until frame 2", FramePhase.Update, 2, FramePhase.Routines },
        { "nested without wait", FramePhase.Update, 0, FramePhase.Update },
        { "nested with null", FramePhase.Update, 1, FramePhase.Routines },
        { "finished operation", FramePhase.Update, 1, FramePhase.Routines },
    };

    /// <summary>
    /// Rows carry a name and not the yield itself, so each case builds a fresh object when the
    /// routine asks for it.
    /// </summary>
    static object? Yield(string kind) => kind switch
    {
        "null" => null,
        "end of frame" => new WaitForEndOfFrame(),
        "seconds 0.05" => new WaitForSeconds(0.05f),
        "seconds 0" => new WaitForSeconds(0f),
        "realtime 0.05" => new WaitForSecondsRealtime(0.05f),
        "holding wait" => new WaitUntil(() => true),
        "wait until frame 2" => new WaitUntil(() => Time.FrameCount >= 2),
        "nested without wait" => Nested(waits: false),
        "nested with null" => Nested(waits: true),
        "finished operation" => FinishedOperation(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Two levels deep, so the runner goes on at once only if the end of the inner routine passes
    /// through both without losing a frame.
    /// </summary>
    static IEnumerator Nested(bool waits)
    {
        yield return Inner(waits);
    }

    static IEnumerator Inner(bool waits)
    {
        if (waits)
            yield return null;
    }

    static AsyncOperation FinishedOperation()
    {
        var operation = new AsyncOperation();
        // Completed before it is yielded, so the case shows that even a finished operation waits
        // for the next routine pass.
        operation.FinishWork();
        return operation;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_routine_resumes_in_the_frame_and_phase_its_yield_allows(string yield, FramePhase startedIn, int frame, FramePhase phase)
    {
        using var host = new TestHost(_ =>
        {
            var runner = new GameObject("runner").AddComponent<RoutineRunner>();
            // RoutineRunner reads StartIn in Awake, so the Routines case relies on Awake running
            // after this callback has set it.
            runner.StartIn = startedIn;
            runner.Yield = () => Yield(yield);
        });
        host.Step(5);

        // Comparing the whole list also proves that the routine resumed once and not again in the
        // later frames.
        Assert.Equal([$"{frame} {phase} runner resumed"], Trace.Of("resumed"));
        host.AssertNoErrors();
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_realtime_waits_ignore_it()
    {
        using var host = new TestHost(_ =>
        {
            var runner = new GameObject("scaled").AddComponent<RoutineRunner>();
            runner.StartIn = FramePhase.Update;
            runner.Yield = () => new WaitForSeconds(0.05f);
            var real = new GameObject("real").AddComponent<RoutineRunner>();
            real.StartIn = FramePhase.Update;
            real.Yield = () => new WaitForSecondsRealtime(0.05f);
        });
        // At half speed 0.05 s of scaled time takes 0.1 s, six frames of 1/60 s, while the
        // realtime wait is over after three.
        Time.TimeScale = 0.5f;
        host.Step(8);

        Assert.Equal(["3 Routines real resumed", "6 Routines scaled resumed"], Trace.Of("resumed"));
    }

    [Fact]
    public void The_boot_objects_routines_run_first_then_by_owner_creation_then_start_order()
    {
        using var host = new TestHost(_ =>
        {
            var first = new GameObject("first").AddComponent<Looper>();
            var second = new GameObject("second").AddComponent<EarlyLooper>();
            var boot = new GameObject("boot").AddComponent<Looper>();
            // The boot object is created last and still comes first, so its place is owed to this
            // assignment and not to creation order.
            World.BootObject = boot.GameObject;
            first.Count = 2;
            second.Count = 1;
            boot.Count = 2;
        });
        host.Step(2);

        // EarlyLooper's execution order of -5 would put it ahead of "first", yet its routine comes
        // last: the pass goes by when the owners were created.
        Assert.Equal(["1 Routines boot 0", "1 Routines boot 1", "1 Routines first 0", "1 Routines first 1", "1 Routines second 0"],
            Trace.All(e => e.Frame == 1 && e.Phase == FramePhase.Routines));
    }

    [Fact]
    public void Stopping_or_destroying_ends_routines_at_once_and_deactivation_stops_them_but_disabling_does_not()
    {
        Looper? stopped = null, destroyed = null, inactive = null, disabled = null;
        using var host = new TestHost(_ =>
        {
            stopped = new GameObject("stopped").AddComponent<Looper>();
            destroyed = new GameObject("destroyed").AddComponent<Looper>();
            inactive = new GameObject("inactive").AddComponent<Looper>();
            disabled = new GameObject("disabled").AddComponent<Looper>();
        });
        // Frames 0 and 1 give each looper one entry, in frame 1; whatever is recorded later shows
        // which routines survived the calls below.
        host.Step(2);
        stopped!.StopAllCoroutines();
        Object.Destroy(destroyed!.GameObject);
        inactive!.GameObject.SetActive(false);
        disabled!.Enabled = false;
        host.Step(2);

        Assert.Equal(["1 Routines disabled 0", "2 Routines disabled 0", "3 Routines disabled 0"],
            Trace.All(e => e.Object == "disabled" && e.Phase == FramePhase.Routines));
        // The single entry from frame 1 means that none of the three took another step, not even
        // in the frame right after the call.
        Assert.All(["stopped", "destroyed", "inactive"], name =>
            Assert.Equal(["1 Routines " + name + " 0"], Trace.All(e => e.Object == name && e.Phase == FramePhase.Routines)));
    }

    [Fact]
    public void A_routine_stopped_by_an_earlier_one_in_the_same_pass_takes_no_step_there()
    {
        Looper? victim = null;
        using var host = new TestHost(_ =>
        {
            // The stopper is created first and so steps first in each pass. In frame 2 it stops
            // the victim before its turn, which leaves the victim with its entry from frame 1
            // only.
            new GameObject("stopper").AddComponent<Looper>().OnStep = () =>
            {
                if (Time.FrameCount == 2)
                    victim!.StopAllCoroutines();
            };
            victim = new GameObject("victim").AddComponent<Looper>();
        });
        host.Step(4);

        Assert.Equal(["1 Routines victim 0"], Trace.All(e => e.Object == "victim" && e.Phase == FramePhase.Routines));
        // The stopper itself is unaffected and records in frames 1, 2 and 3.
        Assert.Equal(3, Trace.All(e => e.Object == "stopper" && e.Phase == FramePhase.Routines).Length);
    }

    [Fact]
    public void A_start_routine_takes_its_first_step_after_start_and_stops_when_its_owner_is_destroyed()
    {
        StartRoutineProbe? probe = null;
        using var host = new TestHost(_ => probe = new GameObject("probe").AddComponent<StartRoutineProbe>());
        host.Step(3);
        Object.Destroy(probe!.GameObject);
        host.Step(2);

        // The first step falls in frame 0 right after Start, not in the routine pass; after the
        // destruction that follows frame 2 no more entries come.
        Assert.Equal(["0 FirstFrame probe Start", "0 FirstFrame probe step", "1 Routines probe step", "2 Routines probe step"],
            Trace.All(e => e.Step is "Start" or "step"));
    }

    [Fact]
    public void A_failing_routine_step_is_reported_and_ends_only_that_routine()
    {
        using var host = new TestHost(_ =>
        {
            new GameObject("failing").AddComponent<FailingLooper>();
            new GameObject("healthy").AddComponent<Looper>();
        });
        host.Step(3);

        // One report over three frames shows that the failed routine is not run again; taking the
        // errors also gives the text to check.
        var error = Assert.Single(host.TakeErrors());
        Assert.StartsWith("routine of FailingLooper on 'failing': System.InvalidOperationException: routine failed", error);
        // The healthy looper was created after the failing one, so its entries in frames 1 and 2
        // show that the failure did not cut the pass short.
        Assert.Equal(2, Trace.All(e => e.Object == "healthy" && e.Phase == FramePhase.Routines).Length);
    }

    [Fact]
    public void A_routine_waiting_for_another_goes_on_in_the_pass_where_that_one_ended()
    {
        using var host = new TestHost(_ => new GameObject("waiter").AddComponent<WaitsForOther>());
        host.Step(4);

        // Both entries carry frame 1: the outer routine goes on in the pass where the inner one
        // ended, not a frame later.
        Assert.Equal(["1 Routines waiter inner done", "1 Routines waiter outer done"], Trace.All(e => e.Step.EndsWith("done")));
    }
}

/// <summary>
/// Starts Count endless routines, each of which records its index once per routine pass and then
/// calls OnStep, so a test can see their order or act in the middle of a pass.
/// </summary>
public class Looper : Behaviour
{
    public int Count = 1;
    public Action? OnStep;

    protected internal override void Start()
    {
        for (var i = 0; i < Count; i++)
            StartCoroutine(Loop(i));
    }

    IEnumerator Loop(int index)
    {
        while (true)
        {
            // Yielding before recording keeps frame 0 empty, so the first entry is from frame 1.
            yield return null;
            FrameTrace.Record(Name, index.ToString());
            OnStep?.Invoke();
        }
    }
}

/// <summary>
/// Adds nothing but an earlier execution order, to tell that order apart from the order of
/// routines.
/// </summary>
[ExecutionOrder(-5)]
public sealed class EarlyLooper : Looper;

public sealed class FailingLooper : Behaviour
{
    protected internal override IEnumerator? StartRoutine()
    {
        // The yield moves the failure out of the start phase and into the routine pass of frame 1,
        // where other routines are running.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }
}

public sealed class StartRoutineProbe : Behaviour
{
    protected internal override IEnumerator? StartRoutine()
    {
        while (true)
        {
            // Recorded before the first yield, so the trace shows when the engine takes the
            // routine's first step.
            FrameTrace.Record(Name, "step");
            yield return null;
        }
    }
}

public sealed class WaitsForOther : Behaviour
{
    protected internal override void Start() => StartCoroutine(Outer());

    IEnumerator Outer()
    {
        // Yields the started Coroutine, not a bare enumerator as Nested does, so this covers
        // waiting for a routine that is already running.
        yield return StartCoroutine(Inner());
        FrameTrace.Record(Name, "outer done");
    }

    IEnumerator Inner()
    {
        yield return null;
        FrameTrace.Record(Name, "inner done");
    }
}
