/*
 * Checks a scroll list nested in a carousel: which of the two a drag moves, and how the list
 * answers to pulling, release, the wheel and its scrollbar. Drags reach the list in two ways.
 * MouseDrag goes through the host with a frame for each move, so the drag threshold applies; Press
 * makes event data for calling the handlers directly, which skips it. Positions read straight
 * after a handler show that handler's effect alone, while the elastic return and the inertia need
 * frames, so their tests step the host.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Varnholt.UI;
using static Framework.Tests.UI.CarouselScene;
using MovementType = Varnholt.UI.ScrollRectInsideCarousel.MovementType;
using ScrollbarVisibility = Varnholt.UI.ScrollRectInsideCarousel.ScrollbarVisibility;

namespace Framework.Tests.UI;

// The centred list covers screen pixels 195..345 x 380..580; one pixel is two canvas units. Its content (1600 high)
// hangs from the top of a 400-high view, so it scrolls from y 0 (top shown) to 1200 (bottom shown).
public class ScrollRectInsideCarouselTests
{
    /// <summary>
    /// Items 300 wide with gaps of 20 lie 320 apart, the third of them at 0.
    /// </summary>
    static readonly float[] Centred = [-640f, -320f, 0f, 320f, 640f];

    /// <summary>
    /// Needs a running scene, as the event data is made for the current event system.
    /// </summary>
    static PointerEventData Press(float x, float y, PointerButton button = PointerButton.Left) =>
        new(EventSystem.Current!) { Position = new Vector2(x, y), Button = button };

    static void MouseDrag(ScrollListScene scene, Vector2 from, Vector2 to, int steps)
    {
        var host = scene.Scene.Host;
        host.MouseDown(from);
        host.Step();
        // Spreads the way evenly over the steps, ending exactly on the target. The button stays
        // down, so the caller decides when to release it.
        for (var i = 1; i <= steps; i++)
        {
            host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
            host.Step();
        }
    }

    [Fact]
    public void A_vertical_mouse_drag_scrolls_the_list_and_leaves_the_carousel_in_place()
    {
        using var scene = new ScrollListScene();
        // The drag begins 10 pixels up, past the threshold; the 50 after it scroll.
        MouseDrag(scene, new(270f, 480f), new(270f, 540f), 6);

        // 50 pixels at two units each.
        Assert.Equal(100f, scene.ContentY, 3);
        Assert.Equal(Centred, scene.Scene.Xs);
        scene.Scene.Host.MouseUp(new(270f, 540f));
        scene.Scene.Host.Step();
        // The carousel hears the drag end too, and stays where it is.
        Assert.Equal([2, 2], scene.Scene.Moves);
        Assert.Equal(Centred, scene.Scene.Xs);
        scene.Scene.Host.AssertNoErrors();
    }

    [Fact]
    public void A_horizontal_mouse_drag_turns_the_carousel_and_leaves_the_list_where_it_was()
    {
        using var scene = new ScrollListScene();
        // Seven moves of 10 pixels. The first one passes the threshold, and the other 60 pixels
        // shift the items by 120 units, so -640 becomes -760.
        MouseDrag(scene, new(270f, 480f), new(200f, 480f), 7);

        Assert.Equal([-760f, -440f, -120f, 200f, 520f], scene.Scene.Xs);
        Assert.Equal(0f, scene.ContentY, 3);
        scene.Scene.Host.MouseUp(new(200f, 480f));
        // Frames for the carousel to settle on the next item, number 3.
        scene.Scene.Host.Step(20);
        Assert.Equal([2, 3], scene.Scene.Moves);
        Assert.Equal(0f, scene.Content.AnchoredPosition.X);
        Assert.Equal(0f, scene.ContentY, 3);
    }

    [Fact]
    public void A_drag_with_another_button_reaches_the_carousel_but_moves_no_content()
    {
        using var scene = new ScrollListScene();
        var list = scene.List;
        list.OnBeginDrag(Press(270f, 480f, PointerButton.Right));
        list.OnDrag(Press(220f, 480f, PointerButton.Right));
        // The sideways move before this one shifted the carousel by 50 pixels, or 100 units. This
        // one is purely vertical, so it adds nothing to the shift, and with the right button it
        // does not scroll the list either.
        list.OnDrag(Press(220f, 530f, PointerButton.Right));

        Assert.Equal([-740f, -420f, -100f, 220f, 540f], scene.Scene.Xs);
        Assert.Equal(0f, scene.ContentY);
        list.OnEndDrag(Press(220f, 530f, PointerButton.Right));
        // The second move is the carousel's answer to the end of the drag, so that event is passed
        // on as well.
        Assert.Equal(2, scene.Scene.Moves.Count);
    }

    [Fact]
    public void Without_a_carousel_the_drags_still_scroll()
    {
        using var scene = new ScrollListScene();
        var list = scene.List;
        list.Carousel = null;
        list.OnBeginDrag(Press(270f, 480f));
        // A slanted drag, 70 pixels left and 50 up. The list takes the vertical part, 100 units,
        // and the sideways part is lost as there is no carousel to turn.
        list.OnDrag(Press(200f, 530f));
        list.OnEndDrag(Press(200f, 530f));

        Assert.Equal(100f, scene.ContentY, 3);
        Assert.Equal(Centred, scene.Scene.Xs);
        // The one move is from the scene's start; the end of the drag adds none.
        Assert.Equal([2], scene.Scene.Moves);
        scene.Scene.Host.AssertNoErrors();
    }

    [Fact]
    public void Pulled_past_its_end_the_list_follows_by_the_rubber_band_and_returns_critically_damped_over_about_0_1_s()
    {
        using var scene = new ScrollListScene();
        var list = scene.List;
        list.OnBeginDrag(Press(270f, 480f));
        // 50 pixels down pull the list 100 units past its top, and the content follows by 48.35 of
        // them: 400 x (1 - 1 / 1.1375).
        list.OnDrag(Press(270f, 430f));
        // 100 past the top of a 400-high view: (1 - 1 / (100 x 0.55 / 400 + 1)) x 400 of it is taken back.
        Assert.Equal(-48.35165f, scene.ContentY, 3);
        list.OnEndDrag(Press(270f, 430f));

        // The curve starts from the stretched position, with no frame run between the release and
        // this reading.
        var x0 = scene.ContentY;
        var host = scene.Scene.Host;
        for (var frame = 1; frame <= 12; frame++)
        {
            host.Step();
            // Critically damped with smoothing time T = 0.1: x(t) = x0 (1 + 2t/T) e^(-2t/T).
            var t = frame / 60f;
            // After one frame the factor is 1.3333 x e^(-0.3333) = 0.955, or about -46.2. The
            // tolerance covers the gap between the smooth curve and its frame-by-frame steps.
            Assert.Equal(x0 * (1f + 20f * t) * MathF.Exp(-20f * t), scene.ContentY, 0.6f);
        }
        // Below a speed of 1 the speed is dropped each frame, so the last hundredth creeps in.
        host.Step(30);
        Assert.InRange(scene.ContentY, -0.05f, 0f);
        Assert.Equal(Vector2.Zero, list.velocity);
        host.Step(300);
        var rest = scene.ContentY;
        // One more frame must change nothing, so the list has come to rest and is not just moving
        // slowly.
        host.Step();
        Assert.Equal(rest, scene.ContentY);
        Assert.InRange(rest, -1e-3f, 0f);
    }

    [Fact]
    public void Released_with_inertia_the_velocity_keeps_0_135_of_itself_per_second_and_stops_below_1()
    {
        using var scene = new ScrollListScene();
        var list = scene.List;
        var host = scene.Scene.Host;
        // Starts in the middle, at y 600. The whole glide is under 300 units long, so it never
        // meets the edge at 1200, where the elastic pull would spoil the numbers.
        list.verticalNormalizedPosition = 0.5f;
        list.velocity = new Vector2(0f, 600f);
        host.Step(60);

        Assert.Equal(600f * 0.135f, list.velocity.Y, 0.05f);
        // Each frame first keeps r = 0.135^(1/60) of the speed, then moves 1/60 s at it.
        var r = MathF.Pow(0.135f, 1f / 60f);
        // The sum of 60 shrinking steps: 600 / 60 = 10 units a frame, times r + r^2 + ... + r^60.
        // That is about 254.9, so the list stands near 854.9.
        Assert.Equal(600f + 10f * r * (1f - 0.135f) / (1f - r), scene.ContentY, 0.05f);
        var last = list.velocity.Y;
        // Keeps the last speed seen before it drops to 0. A frame takes about 3.3 % off, so the
        // last speed that is not below 1 can be at most about 1.034.
        while (list.velocity.Y > 0f)
        {
            last = list.velocity.Y;
            host.Step();
        }
        Assert.InRange(last, 1f, 1.1f);
        var stopped = scene.ContentY;
        host.Step(5);
        Assert.Equal(stopped, scene.ContentY);
    }

    [Fact]
    public void A_press_on_a_gliding_list_stops_it_at_once()
    {
        using var scene = new ScrollListScene();
        var host = scene.Scene.Host;
        scene.List.verticalNormalizedPosition = 0.5f;
        scene.List.velocity = new Vector2(0f, 600f);
        host.Step(5);
        host.MouseDown(new(270f, 480f));
        host.Step();
        // Read after the frame that handles the press, so that further frames can show whether any
        // glide is left.
        var pressed = scene.ContentY;
        host.Step(5);

        Assert.Equal(Vector2.Zero, scene.List.velocity);
        Assert.Equal(pressed, scene.ContentY);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1200f)]
    [InlineData(0.25f, 900f)]
    public void The_vertical_normalized_position_runs_from_0_at_the_bottom_to_1_at_the_top(float normalized, float y)
    {
        using var scene = new ScrollListScene();
        scene.List.verticalNormalizedPosition = normalized;

        // y = (1 - normalized) x 1200, so 0.25 gives 900.
        Assert.Equal(y, scene.ContentY, 2);
        Assert.Equal(normalized, scene.List.verticalNormalizedPosition, 4);
        // The horizontal part is 0, as the content is exactly as wide as the view and has no way
        // to scroll sideways.
        Assert.Equal(new Vector2(0f, normalized), scene.List.normalizedPosition, new ToleranceComparer());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 0f)]
    [InlineData(-50f, 1f)]
    public void Content_smaller_than_the_view_has_normalized_position_0_or_1(float y, float expected)
    {
        // Content 200 high in a view of 400 leaves no range to divide by, so the position is a
        // plain choice: 1 when the content hangs below the view's top edge, 0 when it is level
        // with it or above.
        using var scene = new ScrollListScene(contentHeight: 200f);
        scene.Content.AnchoredPosition = new Vector2(0f, y);

        Assert.Equal(expected, scene.List.verticalNormalizedPosition);
    }

    /// <summary>
    /// The columns are wheel x, wheel y, movement, then the expected y before the expected x. A
    /// wheel y of 3 gives -3, as its sign is turned. With (5, -1) the x part is larger and is used
    /// as it is, giving 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, MovementType.Elastic, -3f, 0f)]
    [InlineData(0f, -3f, MovementType.Elastic, 3f, 0f)]
    [InlineData(5f, -1f, MovementType.Elastic, 5f, 0f)]
    [InlineData(0f, 10f, MovementType.Clamped, 0f, 0f)]
    [InlineData(0f, -10f, MovementType.Clamped, 10f, 0f)]
    public void The_wheel_moves_a_vertical_list_by_its_larger_axis_turned_down_as_up(float wheelX, float wheelY, MovementType movement, float y, float x)
    {
        using var scene = new ScrollListScene(movement: movement);
        // No frame follows, so the elastic list still shows its -3 past the edge before being
        // pulled back.
        scene.List.OnScroll(new PointerEventData(EventSystem.Current!) { ScrollDelta = new Vector2(wheelX, wheelY) });

        Assert.Equal(new Vector2(x, y), scene.Content.AnchoredPosition);
    }

    [Fact]
    public void A_clamped_list_stops_at_its_edge_while_dragged()
    {
        using var scene = new ScrollListScene(movement: MovementType.Clamped);
        scene.List.OnBeginDrag(Press(270f, 480f));
        scene.List.OnDrag(Press(270f, 430f));

        // The same pull as in the elastic test, which gave -48.35 there, is cut to the edge within
        // the handler itself.
        Assert.Equal(0f, scene.ContentY);
    }

    [Fact]
    public void The_scrollbar_shows_the_visible_share_and_the_position_and_moving_it_scrolls()
    {
        using var scene = new ScrollListScene(scrollbar: true);
        var bar = scene.List.verticalScrollbar!;

        // The view shows 400 of 1600 units, a quarter. The bar runs from bottom to top, so value 1
        // is the top of the list.
        Assert.Equal(0.25f, bar.Size);
        Assert.Equal(1f, bar.Value);
        scene.Content.AnchoredPosition = new Vector2(0f, 600f);
        scene.Scene.Host.Step();
        // 1 - 600 / 1200. The bar follows in the frame after the content has moved.
        Assert.Equal(0.5f, bar.Value, 4);

        bar.Value = 0f;
        // In the other direction no frame is needed: the bar's change event moves the content at
        // once.
        Assert.Equal(1200f, scene.ContentY, 2);
        scene.Scene.Host.AssertNoErrors();
    }

    [Theory]
    [InlineData(ScrollbarVisibility.Permanent, 1600f, true)]
    [InlineData(ScrollbarVisibility.Permanent, 200f, true)]
    [InlineData(ScrollbarVisibility.AutoHide, 1600f, true)]
    [InlineData(ScrollbarVisibility.AutoHide, 200f, false)]
    [InlineData(ScrollbarVisibility.AutoHideAndExpandViewport, 200f, false)]
    public void The_scrollbar_shows_while_its_axis_is_on_or_only_while_scrolling_is_needed(ScrollbarVisibility visibility, float height, bool shown)
    {
        using var scene = new ScrollListScene(scrollbar: true, visibility: visibility, contentHeight: height);
        // Content 200 high fits in the view of 400, so the hiding kinds switch the bar's object
        // off; the permanent kind keeps it.
        scene.Scene.Host.Step();

        Assert.Equal(shown, scene.List.verticalScrollbar!.GameObject.ActiveSelf);
    }

    [Fact]
    public void As_a_layout_element_it_never_sizes_itself()
    {
        using var scene = new ScrollListScene();
        ILayoutElement element = scene.List;

        Assert.Equal([-1f, -1f, -1f, -1f, -1f, -1f, -1f],
            new[] { element.MinWidth, element.PreferredWidth, element.FlexibleWidth, element.MinHeight, element.PreferredHeight, element.FlexibleHeight, element.LayoutPriority });
    }

    /// <summary>
    /// Compares positions that went through float division, where exact equality could fail.
    /// </summary>
    sealed class ToleranceComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        /// <summary>
        /// One hash for every vector, since two vectors that count as equal may differ in their
        /// bits and must still share a hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
