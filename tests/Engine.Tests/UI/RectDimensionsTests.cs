/*
 * Checks which UI components are told about size changes, using LayoutProbe lines in a shared log.
 * A parent holds one stretched child, whose size follows it, and one of fixed size, which should
 * stay silent.
 */
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class RectDimensionsTests : IDisposable
{
    readonly List<string> log = [];

    public void Dispose() => World.Reset();

    [Fact]
    public void UI_components_hear_of_their_own_and_their_stretched_childrens_size_changes_but_not_of_moves()
    {
        var parent = Box("parent", Canvas("c").Transform, Vector2.Zero, new(100f, 100f));
        Add<LayoutProbe>(parent).Log = log;
        var child = Fill("child", parent);
        Add<LayoutProbe>(child).Log = log;
        var fixedChild = Box("fixed", parent, Vector2.Zero, new(10f, 10f));
        Add<LayoutProbe>(fixedChild).Log = log;
        log.Clear();

        // Moving the rectangle or its pivot leaves its size alone, so nothing may be logged.
        parent.AnchoredPosition = new(5f, 5f);
        parent.Pivot = new(0f, 0f);
        Assert.Empty(log);

        parent.SizeDelta = new(200f, 100f);
        Assert.Equal(["child resized <200, 100>", "parent resized <200, 100>"], log);
        log.Clear();
        Screen.SetSize(540, 960, 96f);
        // The anchors now span a quarter of the 960 high canvas, so the height is 240 plus the
        // size delta of 100, which is 340.
        parent.AnchorMax = new(0.5f, 0.75f);
        Assert.Equal(["child resized <200, 340>", "parent resized <200, 340>"], log);
        log.Clear();

        // The child still stretches, so it takes on the 10 by 10 size of its new parent.
        child.SetParent(fixedChild, worldPositionStays: false);
        Assert.Equal(["child resized <10, 10>"], log);
    }

    [Fact]
    public void A_switched_off_component_hears_nothing()
    {
        var rect = Box("box", Canvas("c").Transform, Vector2.Zero, new(100f, 100f));
        var probe = Add<LayoutProbe>(rect);
        probe.Log = log;
        probe.Enabled = false;

        rect.SizeDelta = new(50f, 50f);

        Assert.Empty(log);
    }
}
