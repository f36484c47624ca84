/*
 * Tests a slider from its two sides: pointer presses and drags that set the value, and set values
 * that move the fill and the handle. Build creates the scene, steps it once and returns the host,
 * the slider and the list its change event fills. Pointer positions are screen pixels, so along an
 * axis a position p stands for (p - 100) / 200 of the range, or one minus that in the reversed
 * directions. The tests start from the value 0 and dispose the host themselves.
 */
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

public class SliderTests
{
    // A 200 × 200 slider in the middle of a 400 × 400 screen: its area runs from 100 to 300 on both axes.
    static (TestHost Host, Slider Slider, List<float> Changes) Build(SliderDirection direction, float max = 1f, bool wholeNumbers = false, bool filledImage = false)
    {
        Slider slider = null!;
        var host = new TestHost(_ =>
        {
            Screen.SetSize(400, 400, 96f);
            new GameObject("events").AddComponent<EventSystem>();
            var rect = Box("slider", Canvas("c").Transform, Vector2.Zero, new(200f, 200f));
            Add<Image>(rect);
            var fill = Fill("fill", Fill("fill area", rect));
            var image = Add<Image>(fill);
            if (filledImage)
                image.Type = ImageType.Filled;
            var handle = Fill("handle", Fill("handle area", rect));
            // Along the slider's axis the handle's anchors meet at the value, so this extra size
            // alone makes it 10 pixels wide there. At 0.5 it covers x from 195 to 205, which
            // decides whether a press takes the handle or the bar.
            handle.SizeDelta = new(10f, 10f);
            Add<Image>(handle);
            slider = Add<Slider>(rect);
            (slider.Direction, slider.MaxValue, slider.WholeNumbers) = (direction, max, wholeNumbers);
            (slider.FillRect, slider.HandleRect) = (fill, handle);
        });
        var changes = new List<float>();
        // Added once the slider is configured, so the list starts with what happens after the
        // setup.
        slider.OnValueChanged.AddListener(changes.Add);
        host.Step();
        return (host, slider, changes);
    }

    /// <summary>
    /// For x = 150 the value is (150 - 100) / 200 = 0.25 from the left and 0.75 from the right.
    /// Positions outside the area, such as 20 or 390, clamp to 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 150f, 250f, 0.25f)]
    [InlineData(SliderDirection.LeftToRight, 250f, 150f, 0.75f)]
    [InlineData(SliderDirection.RightToLeft, 150f, 250f, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 150f, 250f, 0.75f)]
    [InlineData(SliderDirection.TopToBottom, 150f, 250f, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 250f, 150f, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 20f, 250f, 0f)]
    [InlineData(SliderDirection.BottomToTop, 150f, 390f, 1f)]
    public void A_press_sets_the_value_where_the_pointer_is_along_the_direction(SliderDirection direction, float x, float y, float expected)
    {
        var (host, slider, changes) = Build(direction);
        using var _ = host;
        // The centre is away from the handle, which rests at value 0, so this press jumps to 0.5
        // and leaves no grip offset. The move after it must then land exactly on the pointer's
        // value.
        host.MouseDown(new(200f, 200f));
        host.Step();
        host.MouseMove(new(x, y));
        host.Step();

        Assert.Equal(expected, slider.Value, 1e-4f);
        Assert.Equal(expected, changes[^1], 1e-4f);
        host.AssertNoErrors();
    }

    /// <summary>
    /// Along the axis the fill runs from the starting edge to the value, while both handle anchors
    /// sit on the value. RightToLeft at 0.25 therefore fills 0.75 to 1 and puts the handle at 0.75.
    /// Across the axis both stay stretched from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0f, 0f, 0.25f, 1f, 0.25f, 0f, 0.25f, 1f)]
    [InlineData(SliderDirection.RightToLeft, 0.75f, 0f, 1f, 1f, 0.75f, 0f, 0.75f, 1f)]
    [InlineData(SliderDirection.BottomToTop, 0f, 0f, 1f, 0.25f, 0f, 0.25f, 1f, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 0f, 0.75f, 1f, 1f, 0f, 0.75f, 1f, 0.75f)]
    public void The_fill_spans_from_the_start_to_the_value_and_the_handle_sits_at_it(SliderDirection direction,
        float fillMinX, float fillMinY, float fillMaxX, float fillMaxY, float handleMinX, float handleMinY, float handleMaxX, float handleMaxY)
    {
        var (host, slider, _) = Build(direction);
        using var _h = host;
        slider.Value = 0.25f;

        Near(new(fillMinX, fillMinY), slider.FillRect!.AnchorMin);
        Near(new(fillMaxX, fillMaxY), slider.FillRect.AnchorMax);
        Near(new(handleMinX, handleMinY), slider.HandleRect!.AnchorMin);
        Near(new(handleMaxX, handleMaxY), slider.HandleRect.AnchorMax);
    }

    [Theory]
    [InlineData(175f, 2f)] // 1.5
    [InlineData(225f, 2f)] // 2.5: halves go to the even number
    [InlineData(275f, 4f)] // 3.5
    [InlineData(130f, 1f)] // 0.6
    public void Whole_numbers_round_the_pointer_value_halves_to_even(float x, float expected)
    {
        var (host, slider, _) = Build(SliderDirection.LeftToRight, max: 4f, wholeNumbers: true);
        using var _h = host;
        // No move follows, so the press alone has to set the value. With a maximum of 4, x = 175
        // gives 75 / 200 * 4 = 1.5.
        host.MouseDown(new(x, 250f));
        host.Step();

        Assert.Equal(expected, slider.Value);
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-3f, 0f)]
    [InlineData(9f, 4f)]
    public void Set_values_are_clamped_and_rounded(float set, float expected)
    {
        var (host, slider, _) = Build(SliderDirection.LeftToRight, max: 4f, wholeNumbers: true);
        using var _h = host;
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        // The normalized value follows the stored number, not the one passed in: 2.5 is kept as 2
        // and gives 0.5, not 0.625.
        Assert.Equal(expected / 4f, slider.NormalizedValue);
    }

    [Fact]
    public void Setting_the_current_value_again_raises_nothing()
    {
        var (host, slider, changes) = Build(SliderDirection.LeftToRight);
        using var _h = host;
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        // Clamped to 1 before it is compared with the current value, so this raises one change and
        // setting 1 next raises none.
        slider.Value = 7f;
        slider.Value = 1f;

        Assert.Equal([0.5f, 1f], changes);
    }

    [Fact]
    public void An_empty_range_has_normalized_value_0_and_an_empty_fill()
    {
        var (host, slider, _) = Build(SliderDirection.LeftToRight);
        using var _h = host;
        // The maximum is 1 too, so the range has no length and the value is lifted from 0 to 1.
        // Dividing by that length would be 0 / 0, and the result must be 0 instead of NaN.
        slider.MinValue = 1f;

        Assert.Equal(1f, slider.Value);
        Assert.Equal(0f, slider.NormalizedValue);
        Assert.Equal(0f, slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void A_filled_image_shows_the_value_as_its_fill_amount_under_full_anchors()
    {
        var (host, slider, _) = Build(SliderDirection.LeftToRight, filledImage: true);
        using var _h = host;
        slider.Value = 0.3f;

        Assert.Equal(0.3f, slider.FillRect!.GetComponent<Image>()!.FillAmount, 1e-5f);
        // The fill amount already cuts the image, so the anchors must stay full; moving them as
        // well would shorten it twice.
        Assert.Equal(Vector2.One, slider.FillRect.AnchorMax);
    }

    [Fact]
    public void A_press_on_the_handle_keeps_the_value_and_drags_from_where_it_was_taken()
    {
        var (host, slider, changes) = Build(SliderDirection.LeftToRight);
        using var _h = host;
        slider.Value = 0.5f;
        changes.Clear();
        // This falls on the handle, 3 pixels right of its centre, so the value stays.
        host.MouseDown(new(203f, 200f));
        host.Step();
        Assert.Empty(changes);

        host.MouseMove(new(253f, 150f));
        host.Step();
        // The pointer moved 50 of 200 pixels, which adds 0.25. Without the kept 3 pixel offset, x
        // = 253 would give 0.765; the vertical move has no effect.
        Assert.Equal(0.75f, slider.Value, 1e-4f);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (host, slider, changes) = Build(SliderDirection.LeftToRight);
        using var _h = host;
        slider.Interactable = false;
        host.MouseDown(new(250f, 250f));
        host.Step();
        host.MouseMove(new(280f, 250f));
        host.Step();

        Assert.Empty(changes);
        Assert.Equal(0f, slider.Value);
    }
}
