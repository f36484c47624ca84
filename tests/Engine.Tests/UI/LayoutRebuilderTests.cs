/*
 * Checks when layouts are rebuilt and in which order, by comparing the lines that LayoutProbe
 * components write to one shared log. Node builds stretched rectangles, with or without a probe.
 * The tests then either force a rebuild, or mark a layout and let a canvas update or a host frame
 * run it.
 */
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class LayoutRebuilderTests : IDisposable
{
    readonly List<string> log = [];

    public void Dispose() => World.Reset();

    RectTransform Node(string name, Transform? parent, bool probe = true)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        if (probe)
            Add<LayoutProbe>(rect).Log = log;
        return rect;
    }

    [Fact]
    public void Elements_report_children_first_and_controllers_place_parents_first_horizontal_before_vertical()
    {
        var group = Node("group", null);
        var child = Node("child", group);
        Node("grandchild", child);

        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        // The log was not cleared after building the tree, so lines about size changes are
        // filtered out before comparing.
        Assert.Equal(
        [
            "grandchild input x", "child input x", "group input x", "group set x", "child set x", "grandchild set x",
            "grandchild input y", "child input y", "group input y", "group set y", "child set y", "grandchild set y",
        ], log.Where(l => !l.Contains("resized")));
    }

    [Fact]
    public void A_mark_rebuilds_from_the_outermost_group_at_the_next_update_once()
    {
        var outer = Node("outer", null);
        var plain = Node("plain", null, probe: false);
        var inner = Node("inner", outer);
        Node("leaf", inner, probe: false);
        log.Clear();

        // Both marks lead to the same outermost group, so its tree runs once and each line appears
        // once. The third node has no probe and can add no line.
        LayoutRebuilder.MarkLayoutForRebuild(inner);
        LayoutRebuilder.MarkLayoutForRebuild(outer);
        LayoutRebuilder.MarkLayoutForRebuild(plain);
        Assert.Empty(log);
        Engine.UI.Canvas.ForceUpdateCanvases();

        Assert.Equal(["inner input x", "outer input x", "outer set x", "inner set x", "inner input y", "outer input y", "outer set y", "inner set y"], log);
    }

    [Fact]
    public void Switched_off_and_inactive_parts_take_no_part()
    {
        var group = Node("group", null);
        // One child has only its component switched off, the other its whole object; both must be
        // skipped.
        var off = Node("off", group);
        off.GetComponent<LayoutProbe>()!.Enabled = false;
        Node("hidden", group).GameObject.SetActive(false);
        log.Clear();

        LayoutRebuilder.ForceRebuildLayoutImmediate(group);

        Assert.Equal(["group input x", "group set x", "group input y", "group set y"], log);
    }

    [Fact]
    public void The_frame_runs_marked_layouts_after_the_late_updates()
    {
        RectTransform group = null!;
        using var host = new TestHost(_ => group = Node("group", null));
        host.Step();
        log.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(group);
        // Nothing here forces an update, so the lines must come from the frame itself. Clearing
        // the log after the first step leaves just the work caused by the mark.
        host.Step();

        Assert.Equal(["group input x", "group set x", "group input y", "group set y"], log);
    }
}
