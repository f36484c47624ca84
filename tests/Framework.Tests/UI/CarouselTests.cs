/*
 * Checks how the carousel lays out its items, follows a drag, chooses the item to settle on at
 * release and reports it. Most tests build a CarouselScene, call Generate, then call the drag
 * handlers directly with Step between them, because release speed depends on the time passed; one
 * test sends mouse input through the event system instead. Scene.Moves records the index of every
 * reported move, starting with the one from Generate, and scene.Xs gives positions in item order,
 * not from left to right. Pointer positions are screen pixels, each worth two canvas units.
 */
using Engine;
using Engine.Tweens;
using static Framework.Tests.UI.CarouselScene;

namespace Framework.Tests.UI;

public class CarouselTests
{
    // 300-wide items 20 apart: one slot is 320 canvas units.
    [Theory]
    [InlineData(5, 0, 2, new[] { -640f, -320f, 0f, 320f, 640f })]
    [InlineData(4, 0, 2, new[] { -640f, -320f, 0f, 320f })]
    // The current slot is one item right of the centre; the row wraps so item 4 goes round to the left end.
    [InlineData(5, 1, 2, new[] { -320f, 0f, 320f, 640f, -640f })]
    [InlineData(5, -2, 2, new[] { 320f, 640f, -640f, -320f, 0f })]
    public void Generate_puts_the_middle_item_in_the_current_slot_and_wraps_the_row(int count, int offset, int current, float[] xs)
    {
        // The middle item is count / 2, so 2 for both four and five items. With offset 1 it stands
        // at 320, and item 4 would be at 960; one row length, 5 × 320 = 1600, less puts it at
        // -640.
        using var scene = new CarouselScene(count, offset);
        scene.Generate();

        Assert.Equal(xs, scene.Xs);
        Assert.Equal([current], scene.Moves);
        Assert.Equal(scene.Items, scene.Carousel.GetCarouselItemList());
        Assert.All(scene.Items, i => Assert.True(i.GetRectTransform().GameObject.ActiveSelf));
        // The template stays hidden while the items made from it are shown.
        Assert.False(scene.Carousel.PrefabItem.ActiveSelf);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void A_slow_release_snaps_to_the_nearest_item_gliding_short_moves_and_jumping_the_wrap()
    {
        using var scene = new CarouselScene();
        scene.Generate();
        scene.Drag(-300f);
        // Items do not wrap during a drag: the first one simply runs out to -940.
        Assert.Equal([-940f, -620f, -300f, 20f, 340f], scene.Xs);

        // Thirty frames are half a second, so 300 units come to 600 a second, slow enough to snap.
        // Item 3, at 20, is then nearest to the current slot at 0.
        scene.Host.Step(30);
        scene.Carousel.OnEndDrag(At(270f - 150f));

        Assert.Equal([2, 3], scene.Moves);
        // Item 0 has to cross from the left end to the right, so it is placed at once, while item
        // 1 has 20 units to go and glides.
        Assert.Equal(640f, scene.Xs[0]);
        Assert.Equal(-620f, scene.Xs[1]);
        scene.Host.Step(9);
        // Out-quart at half the 0.3 s glide: 1 - 0.5^4 of the way.
        Assert.Equal(-620f - 20f * 0.9375f, scene.Xs[1], 3);
        scene.Host.Step(9);
        Assert.Equal([640f, -640f, -320f, 0f, 320f], scene.Xs);
        scene.Host.AssertNoErrors();
    }

    // Canvas units per second = 2 x pixels / 0.25 s.
    [Theory]
    [InlineData(4, -187.5f, 0)]
    [InlineData(0, 187.5f, 4)]
    [InlineData(2, -187.5f, 3)]
    [InlineData(2, 187.5f, 1)]
    [InlineData(2, -125f, 2)]
    [InlineData(2, 125f, 2)]
    [InlineData(2, -125.01f, 3)]
    public void A_release_faster_than_1000_units_a_second_steps_one_item_else_it_snaps(int current, float pixels, int expected)
    {
        using var scene = new CarouselScene();
        scene.Generate();
        scene.Carousel.SetIndex(current);
        // A single frame supplies the whole 0.25 s: 187.5 pixels make 1500 units a second, and 125
        // make exactly 1000, which still snaps. OnDrag is not called, so the row has not moved and
        // a snap keeps the current item.
        scene.Host.FrameStep = 0.25f;
        scene.Carousel.OnBeginDrag(At(270f));
        scene.Host.Step();
        scene.Carousel.OnEndDrag(At(270f + pixels));

        Assert.Equal(expected, scene.Moves[^1]);
    }

    [Theory]
    [InlineData(0f, 2)]
    [InlineData(-10f, 3)]
    [InlineData(10f, 1)]
    public void A_release_in_the_instant_the_drag_began_snaps_without_motion_and_flicks_with_it(float pixels, int expected)
    {
        using var scene = new CarouselScene();
        scene.Generate();
        scene.Carousel.OnBeginDrag(At(270f));
        // No frame passes between the two calls, so the elapsed time is zero. Any motion then
        // counts as a flick, and none must still settle on the current item.
        scene.Carousel.OnEndDrag(At(270f + pixels));

        Assert.Equal([2, expected], scene.Moves);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void Of_two_items_equally_near_the_current_slot_the_earlier_one_wins()
    {
        using var scene = new CarouselScene();
        scene.Generate();
        // Half a slot to the right leaves item 1 at -160 and item 2 at 160. Item 1 wins although
        // item 2 was current.
        scene.Drag(160f);
        Assert.Equal([-480f, -160f, 160f, 480f, 800f], scene.Xs);
        scene.Host.Step(60);
        scene.Carousel.OnEndDrag(At(270f + 80f));

        Assert.Equal([2, 1], scene.Moves);
    }

    [Fact]
    public void A_mostly_vertical_frame_moves_nothing_and_the_next_frame_measures_from_it()
    {
        using var scene = new CarouselScene();
        scene.Generate();
        var carousel = scene.Carousel;
        carousel.OnBeginDrag(At(270f, 480f));
        // 10 pixels across against 11 down: the vertical part is larger, so the row stays.
        carousel.OnDrag(At(280f, 480f + 11f));
        Assert.Equal([-640f, -320f, 0f, 320f, 640f], scene.Xs);

        // Measured from 280, not from the start at 270: -30 pixels are -60 units.
        carousel.OnDrag(At(250f, 480f + 11f));
        Assert.Equal([-700f, -380f, -60f, 260f, 580f], scene.Xs);
        // 22 across against 11 up counts as horizontal, so the row moves by 44 units.
        carousel.OnDrag(At(250f + 22f, 480f));
        Assert.Equal([-656f, -336f, -16f, 304f, 624f], scene.Xs);
    }

    [Fact]
    public void SetIndex_wraps_the_index_with_the_offset_and_moves_every_item_at_once()
    {
        using var scene = new CarouselScene(5, 1);
        scene.Generate();
        scene.Drag(-100f);
        // The index names the item at the centre, and the move reports the one in the current
        // slot: (4 + 1) mod 5 = 0.
        scene.Carousel.SetIndex(4);

        Assert.Equal([2, 0], scene.Moves);
        // Item 0 is current in slot 3 (x 320); the rest follow to the right and wrap round to the left.
        Assert.Equal([320f, 640f, -640f, -320f, 0f], scene.Xs);
        // A further frame shows that no glide is left running.
        scene.Host.Step();
        Assert.Equal([320f, 640f, -640f, -320f, 0f], scene.Xs);
    }

    [Fact]
    public void A_new_move_during_a_glide_starts_from_the_old_glides_end()
    {
        using var scene = new CarouselScene();
        scene.Generate();
        scene.Drag(-300f);
        scene.Host.Step(30);
        scene.Carousel.OnEndDrag(At(120f));
        scene.Host.Step(3);
        Assert.NotEqual(-640f, scene.Xs[1]);

        scene.Carousel.OnBeginDrag(At(120f));
        // These frames outlast the 18-frame glide, and the pointer stays still, so the release
        // snaps to item 3 again and reports it a second time.
        scene.Host.Step(30);
        scene.Carousel.OnEndDrag(At(120f));

        Assert.Equal([2, 3, 3], scene.Moves);
        Assert.Equal([640f, -640f, -320f, 0f, 320f], scene.Xs);
        scene.Host.Step(18);
        Assert.Equal([640f, -640f, -320f, 0f, 320f], scene.Xs);
        scene.Host.AssertNoErrors();
    }

    [Fact]
    public void A_glide_that_runs_out_ends_through_its_kill_action()
    {
        using var scene = new CarouselScene();
        scene.Generate();
        scene.Drag(-300f);
        scene.Host.Step(30);
        scene.Carousel.OnEndDrag(At(120f));
        scene.Host.Step(18);

        // The call returns how many tweens it killed; zero means the finished glide left none
        // behind on the item.
        Assert.Equal(0, Tween.KillTweensOf(scene.Items[3].GetRectTransform()));
        Assert.Equal(0f, scene.Xs[3]);
    }

    [Fact]
    public void A_quick_mouse_drag_to_the_left_through_the_event_system_makes_the_next_item_current()
    {
        using var scene = new CarouselScene();
        scene.Generate();
        var host = scene.Host;
        host.MouseDown(new(400f, 480f));
        host.Step();
        // Five moves of 20 pixels, one per frame, come to 200 canvas units in about a tenth of a
        // second, well above the flick speed.
        for (var x = 380f; x >= 300f; x -= 20f)
        {
            host.MouseMove(new(x, 480f));
            host.Step();
        }
        host.MouseUp(new(300f, 480f));
        host.Step();
        // Twenty frames let the 0.3 s glide finish before positions are compared.
        host.Step(20);

        Assert.Equal([2, 3], scene.Moves);
        Assert.Equal([640f, -640f, -320f, 0f, 320f], scene.Xs);
        host.AssertNoErrors();
    }

    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(4, 1, 0)]
    [InlineData(0, -1, 4)]
    public void ShiftIndex_wraps_without_moving(int current, int direction, int expected)
    {
        using var scene = new CarouselScene();
        scene.Generate();
        scene.Carousel.SetIndex(current);

        Assert.Equal(expected, scene.Carousel.ShiftIndex(direction));
        // The last recorded move is still the one from SetIndex: ShiftIndex only returns the
        // wrapped index, and the caller has to apply it.
        Assert.Equal(current, scene.Moves[^1]);
    }
}
