/*
 * Pins down when the engine calls behaviours: waking, starting, updating, disabling and
 * destroying, and in which phase and order. Each test builds probes in the TestHost callback,
 * steps whole frames, then compares the frame trace with lines of the form "frame phase object
 * step". Hooks on the probes act in the middle of a phase, for example to spawn, destroy or
 * disable something. Frame numbers start at 0, and work done between steps carries the number of
 * the last frame and the phase Outside.
 */
using Engine.Hosting;

namespace Engine.Tests.Frame;

public class LifecycleTests
{
    static readonly string[] Lifecycle = ["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"];

    /// <summary>
    /// Keeps the per-frame lines out of the comparison. Probe does not record these lifecycle steps
    /// itself; the engine puts them in the trace.
    /// </summary>
    static string[] LifecycleTrace() => Trace.All(e => Lifecycle.Contains(e.Step));

    [Fact]
    public void Scene_objects_exist_with_their_values_before_the_first_awake_and_wake_by_execution_order()
    {
        string? seenByLate = null;
        using var host = new TestHost(_ =>
        {
            var late = Probe.Create("late");
            // The early probe is created after this one, yet must be found here, because objects
            // made in the setup callback wake only once all of them exist.
            late.OnAwake = p => seenByLate = GameObject.FindObjectOfType<EarlyProbe>()?.Name;
            Probe.Create<EarlyProbe>("early");
            Probe.Create("later");
        });
        host.Step();

        Assert.Equal("early", seenByLate);
        // The early probe has order -10 and so goes first; the other two keep their creation
        // order. Awake and OnEnable run as a pair for each object, while Start waits for the first
        // frame.
        Assert.Equal(
        [
            "0 Outside early Awake", "0 Outside early OnEnable",
            "0 Outside late Awake", "0 Outside late OnEnable",
            "0 Outside later Awake", "0 Outside later OnEnable",
            "0 FirstFrame early Start", "0 FirstFrame late Start", "0 FirstFrame later Start",
        ], LifecycleTrace());
        host.AssertNoErrors();
    }

    [Fact]
    public void Components_created_during_start_are_started_in_the_same_first_frame_phase()
    {
        using var host = new TestHost(_ =>
            Probe.Create("spawner").OnStart = p => p.GameObject.AddComponent<Probe>());
        host.Step();

        // Both lines carry the same name because the second probe sits on the same object. It has
        // no OnStart hook, so the spawning does not repeat.
        Assert.Equal(["0 FirstFrame spawner Start", "0 FirstFrame spawner Start"], Trace.Of("Start"));
        Assert.Equal(["0 FirstFrame spawner Awake"], Trace.All(e => e.Step == "Awake" && e.Phase == FramePhase.FirstFrame));
    }

    [Fact]
    public void Per_frame_calls_run_in_their_phases_in_execution_order_and_start_only_after_start()
    {
        Probe? spawned = null;
        using var host = new TestHost(_ =>
        {
            Probe.Create("a").OnUpdate = p =>
            {
                if (Time.FrameCount == 0)
                    spawned = Probe.Create("spawned");
            };
            Probe.Create<EarlyProbe>("b");
        });
        host.Step(2);

        Assert.NotNull(spawned);
        Assert.Equal(
        [
            "0 Update b Update", "0 Update a Update",
            "1 Update b Update", "1 Update a Update", "1 Update spawned Update",
        ], Trace.Of("Update"));
        Assert.Equal(["0 AfterFrame b LateUpdate", "0 AfterFrame a LateUpdate"], Trace.Of("LateUpdate").Take(2));
        Assert.Equal("1 FirstFrame spawned Start", Trace.Of("Start").Last());
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_first()
    {
        GameObject? root = null;
        bool aliveInLateUpdate = false;
        using var host = new TestHost(_ =>
        {
            var parent = Probe.Create("parent");
            root = parent.GameObject;
            var first = Probe.Create("child1", parent.Transform);
            Probe.Create("grandchild", first.Transform);
            Probe.Create("child2", parent.Transform);
            parent.OnUpdate = p =>
            {
                // Destroy only marks the object here. LateUpdate of the same frame still sees it
                // alive, and the End phase then removes each child's subtree before the parent.
                if (Time.FrameCount == 1)
                    Object.Destroy(p.GameObject);
            };
            parent.OnLateUpdate = p => aliveInLateUpdate |= Time.FrameCount == 1 && !p.IsDestroyed;
        });
        host.Step(3);

        Assert.True(aliveInLateUpdate);
        Assert.True(root!.IsDestroyed);
        Assert.Equal(["1 End grandchild OnDestroy", "1 End child1 OnDestroy", "1 End child2 OnDestroy", "1 End parent OnDestroy"],
            Trace.Of("OnDestroy"));
        Assert.DoesNotContain(Trace.Of("Update"), line => line.StartsWith("2 "));
        Assert.Empty(SceneManager.GetActiveScene().GetRootGameObjects());
    }

    [Fact]
    public void An_exception_in_one_update_is_reported_and_the_others_still_run()
    {
        using var host = new TestHost(_ =>
        {
            Probe.Create("a");
            Probe.Create("faulty").OnUpdate = _ => throw new InvalidOperationException("boom");
            Probe.Create("c");
        });
        host.Step(2);

        // The faulty probe still appears because Probe records the call before it runs the hook
        // that throws.
        Assert.Equal(["0 Update a Update", "0 Update faulty Update", "0 Update c Update",
            "1 Update a Update", "1 Update faulty Update", "1 Update c Update"], Trace.Of("Update"));
        // Taking the errors lets the test expect them: one for each of the two frames, naming the
        // method and the object.
        var errors = host.TakeErrors();
        Assert.Equal(2, errors.Length);
        Assert.All(errors, e => Assert.StartsWith("Probe.Update on 'faulty': System.InvalidOperationException: boom", e));
    }

    [Fact]
    public void Deactivation_and_disabling_run_their_callbacks_at_once_and_start_waits_for_enabling()
    {
        Probe? child = null;
        Probe? disabled = null;
        using var host = new TestHost(_ =>
        {
            var parent = Probe.Create("parent");
            child = Probe.Create("child", parent.Transform);
            disabled = Probe.Create("disabled");
            disabled.Enabled = false;
        });
        host.Step();
        // Only the parent is switched off, so the child stays active in itself but not in the
        // hierarchy, and its OnDisable runs at once, after the parent's.
        child!.Transform.Parent!.GameObject.SetActive(false);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);
        disabled!.Enabled = true;
        host.Step();

        Assert.Equal(["0 Outside parent OnDisable", "0 Outside child OnDisable"], Trace.Of("OnDisable"));
        Assert.Equal(["1 FirstFrame disabled Start"], Trace.All(e => e.Object == "disabled" && e.Step == "Start"));
        Assert.DoesNotContain(Trace.Of("Update"), line => line.StartsWith("1 ") && line.Contains("child"));
    }

    [Fact]
    public void Disabling_and_enabling_inside_the_update_pass_count_for_behaviours_later_in_that_pass()
    {
        Probe? later = null, off = null;
        using var host = new TestHost(_ =>
        {
            Probe.Create("switcher").OnUpdate = p =>
            {
                if (Time.FrameCount != 1)
                    return;
                // The switcher was created first and so updates first. Its changes take effect
                // within the same pass: "later" drops out of frame 1 and "off" joins it.
                later!.Enabled = false;
                off!.Enabled = true;
            };
            later = Probe.Create("later");
            off = Probe.Create("off");
        });
        host.Step();
        off!.Enabled = false;
        host.Step(2);

        Assert.Equal(["0 Update switcher Update", "0 Update later Update", "0 Update off Update",
            "1 Update switcher Update", "1 Update off Update",
            "2 Update switcher Update", "2 Update off Update"], Trace.Of("Update"));
    }

    [Theory]
    [InlineData(1f / 60f, 7, 5)]
    [InlineData(0.02f, 4, 3)]
    [InlineData(1f, 3, 33)]
    public void Fixed_steps_follow_the_scaled_clock_capped_per_frame(float frameStep, int frames, int expectedSteps)
    {
        using var host = new TestHost(_ => Probe.Create("p"));
        host.FrameStep = frameStep;
        host.Step(frames);

        // The rows fit (frames - 1) × frame step / 0.02, rounded down: 6 / 60 / 0.02 = 5, and 3
        // for the second. In the last row 2 frames of 1 second would give 100 steps; 33 fits a cap
        // near a third of a second a frame, as 0.667 / 0.02 = 33.3.
        Assert.Equal(expectedSteps, Trace.Of("FixedUpdate").Length);
    }

    [Fact]
    public void Focus_changes_reach_behaviours_lowest_execution_order_first()
    {
        using var host = new TestHost(_ =>
        {
            Probe.Create("late");
            Probe.Create<EarlyProbe>("early");
        });
        host.Step();
        // Called directly between frames, so the lines carry the phase Outside.
        World.Objects.RunFocus(false);

        Assert.Equal(["0 Outside early Focus False", "0 Outside late Focus False"], Trace.Of("Focus False"));
    }

    [Fact]
    public void The_validation_hook_runs_only_when_called()
    {
        using var host = new TestHost(_ => Probe.Create("edited"));
        host.Step(3);
        var probe = GameObject.FindObjectOfType<Probe>()!;
        // Reactivating, cloning and stepping are the events that might trigger validation, and
        // none may. Five frames have run by the time of the direct call, hence frame 4 in its
        // line.
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        Object.Instantiate(probe);
        host.Step(2);
        Assert.Empty(Trace.Of(nameof(Behaviour.OnValidate)));

        probe.OnValidate();

        Assert.Equal(["4 Outside edited OnValidate"], Trace.Of(nameof(Behaviour.OnValidate)));
    }
}
