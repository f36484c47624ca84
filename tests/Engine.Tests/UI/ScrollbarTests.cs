/*
 * Checks a scrollbar both ways: setting its value must place the handle's anchors, and dragging
 * the handle must change the value. Build makes the scene, steps it once and hands back the
 * running host, the bar and a list that its change event fills. The caller disposes the host.
 */
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class ScrollbarTests
{
    // A 200 x 200 bar in the middle of a 400 x 400 screen, its handle in a stretched sliding area.
    static (TestHost Host, Scrollbar Bar, List<float> Changes) Build(ScrollbarDirection direction)
    {
        Scrollbar bar = null!;
        var host = new TestHost(_ =>
        {
            Screen.SetSize(400, 400, 96f);
            new GameObject("events").AddComponent<EventSystem>();
            var rect = Box("bar", Canvas("c").Transform, Vector2.Zero, new(200f, 200f));
            Add<Image>(rect);
            var handle = Fill("handle", Fill("sliding area", rect));
            Add<Image>(handle);
            bar = Add<Scrollbar>(rect);
            (bar.Direction, bar.HandleRect, bar.Size) = (direction, handle, 0.5f);
        });
        var changes = new List<float>();
        // The listener joins after the scene is set up, so the list leaves out whatever the
        // assignments above raise.
        bar.OnValueChanged.AddListener(changes.Add);
        host.Step();
        return (host, bar, changes);
    }

    /// <summary>
    /// A size of 0.5 leaves 0.5 of the area free, so the value 0.25 starts the handle at 0.25 * 0.5
    /// = 0.125 and ends it at 0.625. The reversed directions mirror this to 0.375 and 0.875.
    /// </summary>
    [Theory]
    [InlineData(ScrollbarDirection.LeftToRight, 0.125f, 0f, 0.625f, 1f)]
    [InlineData(ScrollbarDirection.RightToLeft, 0.375f, 0f, 0.875f, 1f)]
    [InlineData(ScrollbarDirection.BottomToTop, 0f, 0.125f, 1f, 0.625f)]
    [InlineData(ScrollbarDirection.TopToBottom, 0f, 0.375f, 1f, 0.875f)]
    public void The_handle_spans_the_size_at_the_value_along_the_direction(ScrollbarDirection direction, float minX, float minY, float maxX, float maxY)
    {
        var (host, bar, changes) = Build(direction);
        using var _ = host;
        bar.Value = 0.25f;
        // Clamped to 1, as the recorded changes show.
        bar.Value = 7f;
        bar.Value = 0.25f;

        Near(new(minX, minY), bar.HandleRect!.AnchorMin);
        Near(new(maxX, maxY), bar.HandleRect.AnchorMax);
        Assert.Equal([0.25f, 1f, 0.25f], changes);
    }

    /// <summary>
    /// The handle covers 100 of the 200 pixels, so 100 are free and a drag of 50 adds 0.5 to the
    /// starting 0.25. RightToLeft gains from a negative dx, and drags past an end stop at 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(ScrollbarDirection.LeftToRight, 50f, 0f, 0.75f)]
    [InlineData(ScrollbarDirection.LeftToRight, 500f, 0f, 1f)]
    [InlineData(ScrollbarDirection.RightToLeft, -25f, 0f, 0.5f)]
    [InlineData(ScrollbarDirection.BottomToTop, 0f, -100f, 0f)]
    public void Dragging_the_handle_moves_the_value_by_the_free_length_keeping_the_grip(ScrollbarDirection direction, float dx, float dy, float expected)
    {
        var (host, bar, changes) = Build(direction);
        using var _ = host;
        bar.Value = 0.25f;
        changes.Clear();
        // The handle's centre: a quarter of the free 100 pixels in from the start, plus half the handle.
        var grip = direction switch
        {
            ScrollbarDirection.LeftToRight => new Vector2(175f + 5f, 200f),
            ScrollbarDirection.RightToLeft => new Vector2(225f + 5f, 200f),
            _ => new Vector2(200f, 175f + 5f),
        };
        host.MouseDown(grip);
        host.Step();
        // The press is 5 pixels off the handle's centre, and taking hold there must not shift the
        // value.
        Assert.Empty(changes);
        host.MouseMove(grip + new Vector2(dx, dy));
        host.Step();

        Assert.Equal(expected, bar.Value, 1e-4f);
        Assert.Equal(expected, changes[^1], 1e-4f);
        host.AssertNoErrors();
    }
}
