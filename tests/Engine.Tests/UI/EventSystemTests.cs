/*
 * Checks the path from touch input to UI handlers, and the scroll list built on it, by feeding
 * touches to a real host one frame at a time. Run builds a scene, plays a list of touch states and
 * returns the events that the EventLog handlers wrote to their shared static list. The scrolling
 * tests drive the host themselves, because they need to read the position and velocity between
 * frames. On the 400 x 400 screen, the centre of a canvas is at (200, 200).
 */
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UIFixture;

namespace Engine.Tests.UI;

/// <summary>Records the events a handler object is sent, as "name:event".</summary>
sealed class EventLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Shared by all handlers so that the order of events between different objects is kept. Run
    /// has to clear it first, or entries of an earlier test would remain.
    /// </summary>
    public static readonly List<string> Entries = [];

    public bool Drags { get; set; }

    public void OnPointerDown(PointerEventData e) => Entries.Add($"{Name}:down");
    public void OnPointerUp(PointerEventData e) => Entries.Add($"{Name}:up");
    public void OnPointerClick(PointerEventData e) => Entries.Add($"{Name}:click");
    public void OnBeginDrag(PointerEventData e) => Entries.Add($"{Name}:begin");
    public void OnDrag(PointerEventData e) => Entries.Add($"{Name}:drag");
    public void OnEndDrag(PointerEventData e) => Entries.Add($"{Name}:end");
}

public class EventSystemTests
{
    /// <summary>
    /// Each entry in frames is one frame of input: a held touch at a position, or a release, for
    /// which the position is not used.
    /// </summary>
    static List<string> Run(Action<Scene> build, params (Vector2 Position, bool Held)[] frames)
    {
        EventLog.Entries.Clear();
        using var host = new TestHost(scene =>
        {
            Screen.SetSize(400, 400, 96f);
            new GameObject("events").AddComponent<EventSystem>();
            build(scene);
        });
        // One frame without input, so that the scene is up before the first touch arrives.
        host.Step();
        foreach (var (position, held) in frames)
        {
            if (held)
                Input.Feed.HoldTouch(0, position);
            else
                Input.Feed.ReleaseTouch(0);
            host.Step();
        }
        host.AssertNoErrors();
        // A copy, because the static list is cleared by the next run.
        return [.. EventLog.Entries];
    }

    /// <summary>
    /// The image gives the object something for a ray to hit; with raycastTarget off, the handler
    /// is there but a press passes through to what lies behind.
    /// </summary>
    static EventLog Handler(string name, Transform parent, Vector2 position, Vector2 size, bool raycastTarget = true)
    {
        var rect = Box(name, parent, position, size);
        Add<Image>(rect).RaycastTarget = raycastTarget;
        var log = Add<EventLog>(rect);
        return log;
    }

    [Theory]
    [InlineData(200f, 200f, "top")]      // overlap of both canvases: the higher sorting order wins
    [InlineData(120f, 200f, "lowLast")]  // on the low canvas only: the later sibling is on top
    [InlineData(300f, 300f, "blocker")]  // a non-target graphic over the blocker lets it through
    public void A_press_goes_to_the_topmost_target(float x, float y, string expected)
    {
        var log = Run(_ =>
        {
            var low = Canvas("low", sortingOrder: 0).Transform;
            // Covers the whole screen but lies under the first sibling, so it comes last among the
            // low canvas's targets although it is nested deeper than the others.
            Handler("blocker", Fill("cover", low), Vector2.Zero, new(400f, 400f));
            Handler("lowFirst", low, new(-80f, 0f), new(100f, 100f));
            // Spans x 90 to 190 and lowFirst 70 to 170, so the press at x 120 lies on both.
            Handler("lowLast", low, new(-60f, 0f), new(100f, 100f));
            Handler("ghost", low, new(100f, 100f), new(100f, 100f), raycastTarget: false);
            var high = Canvas("high", sortingOrder: 5).Transform;
            Handler("top", high, Vector2.Zero, new(50f, 50f));
        }, (new(x, y), true), (new(x, y), false));

        // Comparing the whole log also shows that no other object received any event.
        Assert.Equal([$"{expected}:down", $"{expected}:up", $"{expected}:click"], log);
    }

    [Fact]
    public void A_handler_up_the_hierarchy_takes_the_press_of_a_plain_graphic()
    {
        var log = Run(_ =>
        {
            var parent = Handler("parent", Canvas("c").Transform, Vector2.Zero, new(200f, 200f));
            // Has a graphic but no handler. The ray hits it, and the event climbs to the nearest
            // parent that can take it.
            Add<Image>(Box("child", parent.Transform, Vector2.Zero, new(50f, 50f)));
        }, (new(200f, 200f), true), (new(200f, 200f), false));

        Assert.Equal(["parent:down", "parent:up", "parent:click"], log);
    }

    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10f, true)]
    public void A_drag_begins_at_the_threshold_and_cancels_the_click_of_another_object(float move, bool drags)
    {
        var log = Run(_ =>
        {
            var list = Handler("list", Canvas("c").Transform, Vector2.Zero, new(300f, 300f));
            var button = Box("button", list.Transform, Vector2.Zero, new(100f, 100f));
            Add<Image>(button);
            // The button takes the press, so the list logs no down or up. It does not take drags,
            // and those climb to the list.
            Add<Button>(button).OnClick.AddListener(() => EventLog.Entries.Add("button:click"));
        }, (new(200f, 200f), true), (new(200f + move, 200f), true), (new(200f + move, 200f), false));

        // The move that reaches the threshold sends both begin and drag in the same frame. The
        // click is dropped because the drag belongs to the list and not to the pressed button.
        string[] expected = drags ? ["list:begin", "list:drag", "list:end"] : ["button:click"];
        Assert.Equal(expected, log);
    }

    [Fact]
    public void A_dragged_elastic_list_springs_back_and_settles()
    {
        ScrollRect scroll = null!;
        RectTransform content = null!;
        using var host = new TestHost(_ =>
        {
            Screen.SetSize(400, 400, 96f);
            new GameObject("events").AddComponent<EventSystem>();
            var view = Box("view", Canvas("c").Transform, Vector2.Zero, new(200f, 200f));
            Add<Image>(view);
            // Hangs from the top edge of the view, three times as high as it, so an anchored y of
            // 0 means scrolled to the top.
            content = Rect("content", view, new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 600f));
            scroll = Add<ScrollRect>(view);
            (scroll.Content, scroll.Horizontal) = (content, false);
        });
        host.Step();
        foreach (var y in new[] { 200f, 180f, 140f, 100f })
        {
            Input.Feed.HoldTouch(0, new Vector2(200f, y));
            host.Step();
        }

        // The drag began at 180 (past the threshold) and pulled 80 down past the top: the content follows by the rubber band.
        var pulled = content.AnchoredPosition.Y;
        // For a pull of 80 in a view 200 high, 80 * 0.55 / 200 = 0.22 and (1 - 1 / 1.22) * 200 is
        // about 36, so the content moves down by less than half of the finger's way. The value is
        // negative because down is.
        Assert.Equal(-(1f - 1f / (80f * 0.55f / 200f + 1f)) * 200f, pulled, 3);

        Input.Feed.ReleaseTouch(0);
        host.Step();
        var frames = host.StepUntil(() => scroll.Velocity == Vector2.Zero && Math.Abs(content.AnchoredPosition.Y) < 0.5f, 120);

        // The list has to come to rest within 60 frames; the limit of 120 above only stops the
        // wait.
        Assert.InRange(frames, 1, 60);
        // Half a second more, to show that the list stays at the top and does not drift or swing
        // once it has settled.
        host.Step(30);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
        host.AssertNoErrors();
    }

    [Fact]
    public void A_flicked_list_decays_by_the_deceleration_rate_and_a_press_stops_it()
    {
        ScrollRect scroll = null!;
        using var host = new TestHost(_ =>
        {
            Screen.SetSize(400, 400, 96f);
            new GameObject("events").AddComponent<EventSystem>();
            var view = Box("view", Canvas("c").Transform, Vector2.Zero, new(200f, 200f));
            Add<Image>(view);
            // Long enough that the flick ends far from either edge; the elastic pull would
            // otherwise add to the velocity and spoil the decay measured below.
            var content = Rect("content", view, new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 4000f));
            scroll = Add<ScrollRect>(view);
            (scroll.Content, scroll.Horizontal) = (content, false);
        });
        host.Step();
        foreach (var y in new[] { 100f, 120f, 160f, 200f, 240f })
        {
            Input.Feed.HoldTouch(0, new Vector2(200f, y));
            host.Step();
        }
        Input.Feed.ReleaseTouch(0);
        host.Step();
        // Read after the release frame, so the next frame differs from it by exactly one step of
        // decay.
        var released = scroll.Velocity.Y;
        host.Step();

        Assert.True(released > 100f, $"velocity {released}");
        // The rate is what remains after a whole second, so one frame keeps 0.135 to the power
        // 1/60, about 0.967 of the velocity.
        Assert.Equal(released * MathF.Pow(0.135f, 1f / 60f), scroll.Velocity.Y, 2);

        // A new touch on the moving list must stop it in the very frame it lands, before any drag
        // has begun.
        Input.Feed.HoldTouch(0, new Vector2(200f, 200f));
        host.Step();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        host.AssertNoErrors();
    }
}
