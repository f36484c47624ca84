/*
 * Checks how the two layout flips of RectTransformUtility rewrite a rectangle and its child. Build
 * gives both uneven anchors, pivots and sizes, so a mirrored or swapped value differs from the one
 * it replaces. The tests flip and then compare numbers, and Dispose resets the shared world
 * afterwards.
 */
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class FlipLayoutTests : IDisposable
{
    public void Dispose() => World.Reset();

    static (RectTransform Rect, RectTransform Child) Build()
    {
        var rect = Rect("rect", Canvas("c").Transform, new(0.1f, 0.2f), new(0.3f, 0.6f), new(0.25f, 0.75f), new(5f, 7f), new(10f, 20f));
        var child = Rect("child", rect, new(0f, 0.5f), new(0.4f, 1f), new(0f, 1f), new(3f, -4f), new(6f, 8f));
        return (rect, child);
    }

    [Fact]
    public void Flipping_on_an_axis_mirrors_the_pivot_and_with_positions_the_anchors_and_position_children_fully()
    {
        var (rect, child) = Build();
        RectTransformUtility.FlipLayoutOnAxis(rect, 0, keepPositioning: true, recursive: true);

        // With positioning kept, the rect itself only mirrors its pivot. The child's anchors 0 to
        // 0.4 become 1 - 0.4 = 0.6 to 1, and its x position changes sign.
        Near(new(0.75f, 0.75f), rect.Pivot);
        Near(new(0.1f, 0.2f), rect.AnchorMin);
        Near(new(5f, 7f), rect.AnchoredPosition);
        Near(new(1f, 1f), child.Pivot);
        Near(new(0.6f, 0.5f), child.AnchorMin);
        Near(new(1f, 1f), child.AnchorMax);
        Near(new(-3f, -4f), child.AnchoredPosition);

        // Now the rect's own anchors mirror, 0.2 to 0.6 becoming 0.4 to 0.8, and the child's pivot
        // stays at (1, 1) because the flip is not recursive.
        RectTransformUtility.FlipLayoutOnAxis(rect, 1, keepPositioning: false, recursive: false);
        Near(new(0.1f, 0.4f), rect.AnchorMin);
        Near(new(0.3f, 0.8f), rect.AnchorMax);
        Near(new(5f, -7f), rect.AnchoredPosition);
        Near(new(1f, 1f), child.Pivot);
    }

    [Fact]
    public void Flipping_the_axes_swaps_pivot_and_size_and_with_positions_the_anchors_and_position()
    {
        var (rect, child) = Build();
        RectTransformUtility.FlipLayoutAxes(rect, keepPositioning: true, recursive: true);

        Near(new(0.75f, 0.25f), rect.Pivot);
        Near(new(20f, 10f), rect.SizeDelta);
        Near(new(0.1f, 0.2f), rect.AnchorMin);
        Near(new(1f, 0f), child.Pivot);
        Near(new(0.5f, 0f), child.AnchorMin);
        Near(new(1f, 0.4f), child.AnchorMax);
        Near(new(-4f, 3f), child.AnchoredPosition);
    }
}
