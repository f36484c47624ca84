/*
 * Checks how a scroll list outside a carousel resizes its viewport to make room for a scrollbar
 * that hides itself. Build makes the list with its viewport, content and bar, and runs two frames
 * so that the layout has settled before anything is read. The list drives the viewport while it is
 * enabled, marking it as driven by itself, and the tests read the size and those marks. The caller
 * owns the returned host.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Varnholt.UI;
using ScrollbarVisibility = Varnholt.UI.ScrollRectInsideCarousel.ScrollbarVisibility;

namespace Framework.Tests.UI;

public class ScrollViewportLayoutTests
{
    // A 400 x 400 view with a stretched viewport child, content 100 wide, and a vertical bar 20 wide at the right.
    static (TestHost Host, ScrollRectInsideCarousel List, RectTransform Viewport, RectTransform Bar) Build(float contentHeight)
    {
        // Set by the host's set-up callback, which has run by the time the constructor returns.
        ScrollRectInsideCarousel list = null!;
        RectTransform viewport = null!, bar = null!;
        var host = new TestHost(_ =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            var root = CarouselScene.Rect("List", canvas.Transform, new Vector2(400f, 400f));
            viewport = Stretched("Viewport", root);
            var content = CarouselScene.Rect("Content", viewport, new Vector2(100f, contentHeight));
            // Stretched first fills the parent; the next line moves the left anchor to the right
            // edge, so that the width comes from the size, 20.
            bar = Stretched("Bar", root);
            (bar.AnchorMin, bar.Pivot, bar.SizeDelta) = (new Vector2(1f, 0f), new Vector2(1f, 0.5f), new Vector2(20f, 0f));
            var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
            scrollbar.HandleRect = Stretched("Handle", Stretched("Area", bar));
            // Added last, when the viewport, content and bar it is given already exist.
            list = root.GameObject.AddComponent<ScrollRectInsideCarousel>();
            (list.content, list.viewport, list.horizontal) = (content, viewport, false);
            (list.verticalScrollbar, list.verticalScrollbarVisibility, list.verticalScrollbarSpacing) = (scrollbar, ScrollbarVisibility.AutoHideAndExpandViewport, 4f);
        });
        host.Step(2);
        return (host, list, viewport, bar);
    }

    /// <summary>
    /// With anchors on opposite corners of the parent and a size of zero, the rectangle is exactly
    /// as large as its parent. A SizeDelta then reads as the difference from the parent's size.
    /// </summary>
    static RectTransform Stretched(string name, Transform parent)
    {
        var rect = CarouselScene.Rect(name, parent, Vector2.Zero);
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        return rect;
    }

    [Theory]
    [InlineData(1000f, -24f, true)]
    [InlineData(300f, 0f, false)]
    public void A_bar_that_expands_the_viewport_takes_its_width_and_spacing_only_while_scrolling_is_needed(float height, float widthChange, bool shown)
    {
        var (host, list, viewport, bar) = Build(height);
        using var _ = host;

        // Content of 1000 overflows the 400-high view, so the bar's 20 and the spacing of 4 come
        // off the width, leaving 376. Content of 300 fits, so the viewport keeps its full width.
        Assert.Equal(widthChange, viewport.SizeDelta.X);
        Assert.Equal(shown, bar.GameObject.ActiveSelf);
        Assert.Same(list, viewport.DrivenByObject);
        // HasFlag with two joined flags holds when both are set.
        Assert.True(viewport.DrivenProperties.HasFlag(DrivenTransformProperties.SizeDelta | DrivenTransformProperties.Anchors));
        host.AssertNoErrors();
    }

    [Fact]
    public void Switching_the_list_off_lifts_its_marks()
    {
        var (host, list, viewport, _) = Build(1000f);
        using var _h = host;
        // The marks go at once, with no frame in between. Left behind, they would name a list that
        // no longer controls the viewport.
        list.Enabled = false;

        Assert.Equal(DrivenTransformProperties.None, viewport.DrivenProperties);
    }
}
