/*
 * Checks a slider's value rules, the anchors of its fill and handle, and its answers to mouse,
 * arrow keys and changes of direction. SliderScene builds the slider on a screen with a known
 * size, records the values its change event raises in Changes, and runs a frame. Tests then set
 * values directly or send input through the host, which needs a frame to be handled. A second
 * selectable to the left gives the arrow keys somewhere to move the focus.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Varnholt.UI;

namespace Framework.Tests.UI;

public class SliderExTests
{
    // A 200 x 200 slider in the middle of a 400 x 400 screen, its fill and a 10 x 10 handle in stretched areas.
    sealed class SliderScene : IDisposable
    {
        public SliderScene(SlideDirection direction = SlideDirection.LeftToRight, float max = 1f, bool wholeNumbers = false, bool neighbourOnLeft = false)
        {
            Host = new TestHost(_ =>
            {
                // Fixes the pixel positions used by the mouse tests: the slider covers 100 to 300
                // both ways.
                Screen.SetSize(400, 400, 96f);
                FrameTrace.Enabled = true;
                new GameObject("EventSystem").AddComponent<EventSystem>();
                var canvas = new GameObject("Canvas", typeof(RectTransform));
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<GraphicRaycaster>();
                var rect = WidgetScene.Box("slider", canvas.Transform, new Vector2(200f, 200f), new Vector2(200f, 200f));
                rect.GameObject.AddComponent<Image>();
                var fill = Stretched("fill", Stretched("fill area", rect));
                fill.GameObject.AddComponent<Image>();
                var handle = Stretched("handle", Stretched("handle area", rect));
                // On a stretched parent this would add to its size, but the slider draws both
                // pairs of anchors together, which leaves the handle exactly 10 x 10.
                handle.SizeDelta = new Vector2(10f, 10f);
                handle.GameObject.AddComponent<Image>();
                Slider = rect.GameObject.AddComponent<SliderEx>();
                (Slider.SlideDirection, Slider.MaxValue, Slider.WholeNumbers) = (direction, max, wholeNumbers);
                (Slider.FillRect, Slider.HandleRect) = (fill, handle);
                Left = WidgetScene.Box("left", canvas.Transform, new Vector2(40f, 200f), new Vector2(40f, 40f)).GameObject.AddComponent<Selectable>();
                // Without this the slider keeps its default navigation, which finds neighbours by
                // itself.
                if (neighbourOnLeft)
                    Slider.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = Left };
            });
            // Added after the set-up, so that values set while building are not recorded.
            Slider.onValueChanged.AddListener(Changes.Add);
            Host.Step();
        }

        public TestHost Host { get; }

        public SliderEx Slider { get; private set; } = null!;

        public Selectable Left { get; private set; } = null!;

        public List<float> Changes { get; } = [];

        /// <summary>
        /// Selects the slider first, as keys go to the selected object. The release has a frame of
        /// its own, so the key is up again when the method returns.
        /// </summary>
        public void Press(KeyCode key)
        {
            EventSystem.Current!.SetSelectedGameObject(Slider.GameObject);
            Host.Key(key, true);
            Host.Step();
            Host.Key(key, false);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// The lower anchor stays at the parent's corner, so moving the upper one to the opposite
        /// corner makes the rectangle fill its parent.
        /// </summary>
        static RectTransform Stretched(string name, Transform parent)
        {
            var rect = WidgetScene.Box(name, parent, Vector2.Zero, Vector2.Zero);
            rect.AnchorMax = Vector2.One;
            return rect;
        }
    }

    /// <summary>
    /// 2.5 and 3.5 both lie half way and go to the even neighbour, 2 and 4. 7 is cut to the maximum
    /// of 4, and -1 to the minimum of 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-1f, 0f)]
    [InlineData(7f, 4f)]
    public void Whole_numbers_clamp_and_round_halves_to_even(float set, float stored)
    {
        using var scene = new SliderScene(max: 4f, wholeNumbers: true);
        scene.Slider.SliderValue = set;

        Assert.Equal(stored, scene.Slider.SliderValue);
        Assert.Equal(stored / 4f, scene.Slider.NormalizedSliderValue);
    }

    [Fact]
    public void Setting_the_current_value_raises_nothing_and_a_change_is_marked_in_the_trace()
    {
        using var scene = new SliderScene();
        // Drops what the set-up traced, so the count below covers these three calls.
        FrameTrace.Clear();
        scene.Slider.SliderValue = 0.5f;
        scene.Slider.SliderValue = 0.5f;
        scene.Slider.Set(0.75f);

        // Three calls but two changes, since the second 0.5 is equal to the stored value.
        Assert.Equal([0.5f, 0.75f], scene.Changes);
        Assert.Equal(2, FrameTrace.Entries.Count(e => e.Step == SliderEx.VALUE_MARKER && e.Object == "slider"));
    }

    [Fact]
    public void An_empty_range_has_normalized_value_0_and_an_empty_fill_and_range_changes_reclamp()
    {
        using var scene = new SliderScene(max: 4f);
        scene.Slider.SliderValue = 3f;
        // The stored 3 no longer fits and is cut to 2, which counts as a change and raises the
        // event.
        scene.Slider.MaxValue = 2f;
        Assert.Equal([3f, 2f], scene.Changes);

        // Now the minimum equals the maximum. The share of an empty range would be 0 / 0, so it is
        // given as 0.
        scene.Slider.MinValue = 2f;
        Assert.Equal(0f, scene.Slider.NormalizedSliderValue);
        Assert.Equal(0f, scene.Slider.FillRect!.AnchorMax.X);
    }

    /// <summary>
    /// Value 0.25 seen from each end: the reversed directions fill from 0.75 to 1 and put the
    /// handle at 0.75. Across the axis the fill spans 0 to 1. The handle's other coordinate is the
    /// 0.5 or 0 listed.
    /// </summary>
    [Theory]
    [InlineData(SlideDirection.LeftToRight, 0f, 0f, 0.25f, 1f, 0.25f, 0.5f)]
    [InlineData(SlideDirection.RightToLeft, 0.75f, 0f, 1f, 1f, 0.75f, 0.5f)]
    [InlineData(SlideDirection.BottomToTop, 0f, 0f, 1f, 0.25f, 0f, 0.25f)]
    [InlineData(SlideDirection.TopToBottom, 0f, 0.75f, 1f, 1f, 0f, 0.75f)]
    public void The_fill_stretches_to_the_value_and_the_handle_is_anchored_at_its_point(SlideDirection direction,
        float fillMinX, float fillMinY, float fillMaxX, float fillMaxY, float handleX, float handleY)
    {
        using var scene = new SliderScene(direction);
        scene.Slider.SliderValue = 0.25f;

        Assert.Equal(new Vector2(fillMinX, fillMinY), scene.Slider.FillRect!.AnchorMin);
        Assert.Equal(new Vector2(fillMaxX, fillMaxY), scene.Slider.FillRect.AnchorMax);
        Assert.Equal(new Vector2(handleX, handleY), scene.Slider.HandleRect!.AnchorMin);
        Assert.Equal(new Vector2(handleX, handleY), scene.Slider.HandleRect.AnchorMax);
        Assert.Equal(new Vector2(10f, 10f), scene.Slider.HandleRect.Rect.Size);
        Assert.Same(scene.Slider, scene.Slider.HandleRect.DrivenByObject);
        Assert.Equal(DrivenTransformProperties.Anchors, scene.Slider.FillRect.DrivenProperties);
    }

    [Fact]
    public void Pressing_on_the_handle_keeps_the_value_and_dragging_keeps_the_grip_inside_it()
    {
        using var scene = new SliderScene();
        scene.Slider.SliderValue = 0.5f;
        scene.Changes.Clear();
        var host = scene.Host;
        // The handle is centred at 200 and reaches from 195 to 205, so 203 is on it, 3 right of
        // its middle.
        host.MouseDown(new(203f, 200f));
        host.Step();
        Assert.Empty(scene.Changes);

        host.MouseMove(new(253f, 150f));
        host.Step();
        // The grip of 3 is taken off: (253 - 3 - 100) / 200 = 0.75. The vertical part of the move
        // has no effect on a horizontal slider.
        Assert.Equal(0.75f, scene.Slider.SliderValue, 4);

        host.MouseUp(new(253f, 150f));
        host.Step();
        // Off the handle, which now stands at 250, so the value jumps to the pointer: (150 - 100)
        // / 200 = 0.25.
        host.MouseDown(new(150f, 250f));
        host.Step();
        Assert.Equal(0.25f, scene.Slider.SliderValue, 4);
    }

    [Theory]
    [InlineData(SlideDirection.LeftToRight, false, KeyCode.LeftArrow, 0.4f)]
    [InlineData(SlideDirection.LeftToRight, false, KeyCode.RightArrow, 0.6f)]
    [InlineData(SlideDirection.RightToLeft, false, KeyCode.RightArrow, 0.4f)]
    [InlineData(SlideDirection.BottomToTop, false, KeyCode.UpArrow, 0.6f)]
    [InlineData(SlideDirection.TopToBottom, false, KeyCode.UpArrow, 0.4f)]
    [InlineData(SlideDirection.LeftToRight, true, KeyCode.RightArrow, 1f)]
    public void Arrows_along_the_axis_step_the_value_by_a_tenth_or_by_one(SlideDirection direction, bool wholeNumbers, KeyCode key, float expected)
    {
        // A range of 10 for whole numbers shows that the step is 1 there because of the whole
        // numbers. Reversed directions turn the arrows round, so the right arrow lowers a slider
        // that runs from right to left.
        using var scene = new SliderScene(direction, max: wholeNumbers ? 10f : 1f, wholeNumbers: wholeNumbers);
        scene.Slider.SliderValue = wholeNumbers ? 0f : 0.5f;
        scene.Press(key);

        Assert.Equal(expected, scene.Slider.SliderValue, 4);
        Assert.Equal(wholeNumbers ? 1f : 0.1f, scene.Slider.stepSize, 5);
        // The arrow was used up by the value, so the focus stays on the slider.
        Assert.Equal("slider", EventSystem.Current!.CurrentSelectedGameObject?.Name);
    }

    [Fact]
    public void A_vertical_sliders_sideways_arrow_and_a_found_neighbour_move_the_focus_instead()
    {
        // A block of its own, so that this scene is disposed before the next is made; both use the
        // one current event system.
        using (var vertical = new SliderScene(SlideDirection.BottomToTop))
        {
            vertical.Slider.SliderValue = 0.5f;
            vertical.Press(KeyCode.LeftArrow);
            Assert.Equal(0.5f, vertical.Slider.SliderValue);
            Assert.Equal("left", EventSystem.Current!.CurrentSelectedGameObject?.Name);
        }

        using var scene = new SliderScene(neighbourOnLeft: true);
        scene.Slider.SliderValue = 0.5f;
        // This arrow lies along the slider's axis, but the explicit neighbour on that side wins
        // and the value is left alone.
        scene.Press(KeyCode.LeftArrow);
        Assert.Equal(0.5f, scene.Slider.SliderValue);
        Assert.Equal("left", EventSystem.Current!.CurrentSelectedGameObject?.Name);
    }

    [Fact]
    public void Enabling_reapplies_the_value_silently_and_disabling_lifts_the_driven_marks()
    {
        using var scene = new SliderScene();
        scene.Slider.SliderValue = 0.5f;
        scene.Slider.Enabled = false;
        Assert.Equal(DrivenTransformProperties.None, scene.Slider.FillRect!.DrivenProperties);

        // Spoils the anchor while the slider is off, so that the check after enabling can tell a
        // fresh update from a value left over.
        scene.Slider.FillRect.AnchorMax = Vector2.One;
        scene.Slider.Enabled = true;
        Assert.Equal(new Vector2(0.5f, 1f), scene.Slider.FillRect.AnchorMax);
        // The one entry is from the first setting; enabling added no second 0.5.
        Assert.Equal([0.5f], scene.Changes);
    }

    [Fact]
    public void SetDirection_with_layouts_turns_the_slider_and_mirrors_it_when_reversed()
    {
        using var scene = new SliderScene();
        var rect = (RectTransform)scene.Slider.Transform;
        rect.SizeDelta = new Vector2(200f, 20f);
        rect.Pivot = new Vector2(0.2f, 0.5f);
        // Turning to the vertical axis swaps x and y, so size (200, 20) becomes (20, 200) and
        // pivot (0.2, 0.5) becomes (0.5, 0.2). The direction is also reversed, which mirrors the
        // pivot along the new axis: 1 - 0.2 = 0.8.
        scene.Slider.SetDirection(SlideDirection.TopToBottom, includeRectLayouts: true);

        Assert.Equal(SlideDirection.TopToBottom, scene.Slider.SlideDirection);
        Assert.Equal(new Vector2(20f, 200f), rect.SizeDelta);
        Assert.Equal(new Vector2(0.5f, 0.8f), rect.Pivot);

        // The direction is reversed again, but without the layouts the pivot is not mirrored back
        // to 0.2.
        scene.Slider.SetDirection(SlideDirection.BottomToTop, includeRectLayouts: false);
        Assert.Equal(new Vector2(0.5f, 0.8f), rect.Pivot);
    }
}
