/*
 * Checks the queue that rebuilds layouts and graphics: its order, its refusal of late entries, its
 * handling of failures, and removal from it. LayoutProbe elements write each step they receive to
 * a log, which the tests compare as a whole. The first test lets a host's frame run the queue; the
 * others call ForceUpdateCanvases and, having no host to clean up after them, reset the world
 * themselves at the end.
 */
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class CanvasUpdateTests
{
    static LayoutProbe Probe(string name, Transform? parent, List<string> log)
    {
        var probe = Add<LayoutProbe>(Rect(name, parent, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero));
        probe.Log = log;
        return probe;
    }

    [Fact]
    public void Queued_layouts_rebuild_after_the_late_updates_shallow_first_then_queued_graphics()
    {
        var log = new List<string>();
        LayoutProbe outer = null!, inner = null!, graphic = null!;
        using var host = new TestHost(_ =>
        {
            outer = Probe("outer", null, log);
            inner = Probe("inner", outer.Transform, log);
            graphic = Probe("graphic", null, log);
        });
        host.Step();
        // Queued child first on purpose: the expected log has the parent first, so the order comes
        // from the depth in the hierarchy and not from the order of registration.
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(inner);
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(outer);
        // An element already in the queue is turned down, so it is rebuilt once per pass.
        Assert.False(CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(inner));
        CanvasUpdateRegistry.RegisterCanvasElementForGraphicRebuild(graphic);
        Assert.Empty(log);

        host.Step();

        // Each step runs over all queued layouts before the next step starts, so the inner element
        // can rely on the outer one having finished the same step. Graphics follow once the
        // layouts have been told they are complete.
        Assert.Equal(
        [
            "outer Prelayout", "inner Prelayout", "outer Layout", "inner Layout", "outer PostLayout", "inner PostLayout",
            "outer layout complete", "inner layout complete",
            "graphic PreRender", "graphic LatePreRender", "graphic graphic complete",
        ], log);
        log.Clear();
        // The queue is emptied by the pass, so a frame without new registrations rebuilds nothing.
        host.Step();
        Assert.Empty(log);
    }

    [Fact]
    public void An_element_queued_during_the_layout_steps_is_refused_and_a_forced_update_inside_them_does_nothing()
    {
        var log = new List<string>();
        var first = Probe("first", null, log);
        var second = Probe("second", null, log);
        var refused = true;
        // This probe only lends the hook its transform and lifetime. A separate list keeps its own
        // entries out of the log that is compared.
        first.Log = [];
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(new Hook(first, () =>
        {
            refused = !CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(second);
            // Must return without doing anything. A nested pass would reach the hook again and add
            // further lines to the log.
            Engine.UI.Canvas.ForceUpdateCanvases();
            log.Add($"rebuilding {CanvasUpdateRegistry.IsRebuildingLayout()}");
        }));

        Engine.UI.Canvas.ForceUpdateCanvases();

        Assert.True(refused);
        // The single line proves that the hook ran, and ran once. It also shows that the refused
        // element was not rebuilt later in the same pass.
        Assert.Equal(["rebuilding True"], log);
        Assert.False(CanvasUpdateRegistry.IsRebuildingLayout());
        World.Reset();
    }

    [Fact]
    public void A_failing_element_is_reported_and_the_others_still_rebuild_and_destroyed_ones_are_skipped()
    {
        var log = new List<string>();
        var failing = Probe("failing", null, log);
        failing.FailRebuild = true;
        var gone = Probe("gone", null, log);
        var fine = Probe("fine", null, log);
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(failing);
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(gone);
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(fine);
        // Destroyed while still queued, so the pass has to notice it by itself; immediate
        // destruction makes sure that it is gone before the update below.
        Object.DestroyImmediate(gone.GameObject);

        Engine.UI.Canvas.ForceUpdateCanvases();

        Assert.Equal(["fine Prelayout", "fine Layout", "fine PostLayout", "failing layout complete", "fine layout complete"], log);
        // One error for each of the three layout steps: a failure does not take the element out of
        // the steps that follow, and it is still told that the layout is complete.
        Assert.Equal(3, ErrorChannel.Drain().Length);
        World.Reset();
    }

    [Fact]
    public void An_element_taken_off_the_queue_is_not_rebuilt()
    {
        var log = new List<string>();
        var probe = Probe("probe", null, log);
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(probe);
        CanvasUpdateRegistry.UnRegisterCanvasElementForRebuild(probe);

        Engine.UI.Canvas.ForceUpdateCanvases();

        Assert.Empty(log);
        World.Reset();
    }

    /// <summary>
    /// Runs an action from inside a rebuild. It reacts to the Layout step alone, because Rebuild is
    /// called once for every step and the action should run once per pass.
    /// </summary>
    sealed class Hook(Component owner, Action onLayout) : ICanvasElement
    {
        public Transform Transform => owner.Transform;

        public bool IsDestroyed => owner.IsDestroyed;

        public void Rebuild(CanvasUpdate executing)
        {
            if (executing == CanvasUpdate.Layout)
                onLayout();
        }

        public void LayoutComplete()
        {
        }

        public void GraphicUpdateComplete()
        {
        }
    }
}
