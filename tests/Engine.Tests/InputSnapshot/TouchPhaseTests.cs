/*
 * Checks how Input turns held, lifted and cancelled reports into touch phases. The tests write
 * reports to Input.Feed, call Input.BeginFrame to make a frame out of them, and then read the
 * touches, with no host or world involved. Input is static state shared by the tests, and xUnit
 * builds a new instance for each case, so the constructor and Dispose reset it around every one.
 */
using System.Globalization;

namespace Engine.Tests.InputSnapshot;

/// <summary>Phases the frame derives from fingers the host reports as held.</summary>
public sealed class TouchPhaseTests : IDisposable
{
    public TouchPhaseTests() => Input.Reset();

    public void Dispose() => Input.Reset();

    // Frames split by "|". Host actions: "1@x,y" finger 1 held there, "1^" lifted, "1x" cancelled.
    // Seen: "id:Phase@x,y" per touch in order, "-" for no touch.
    [Theory]
    [InlineData("1@10,20 | 1@10,20 | 1@15,20 | 1^ | ", "1:Began@10,20 | 1:Stationary@10,20 | 1:Moved@15,20 | 1:Ended@15,20 | -")]
    [InlineData("1@10,20 1^ | | ", "1:Began@10,20 | 1:Ended@10,20 | -")]
    [InlineData("1@0,0 1@5,0 | | ", "1:Began@0,0 | 1:Moved@5,0 | 1:Stationary@5,0")]
    [InlineData("1@0,0 | 1@5,0 1^ | ", "1:Began@0,0 | 1:Ended@5,0 | -")]
    [InlineData("1@0,0 | 1x | ", "1:Began@0,0 | 1:Canceled@0,0 | -")]
    [InlineData("1@0,0 1^ 1@7,7 | | | ", "1:Began@0,0 | 1:Ended@0,0 | 1:Began@7,7 | 1:Stationary@7,7")]
    [InlineData("2@1,1 | 1@3,3 | 2^ | ", "2:Began@1,1 | 2:Stationary@1,1 1:Began@3,3 | 2:Ended@1,1 1:Stationary@3,3 | 1:Stationary@3,3")]
    [InlineData("1^ 1x", "-")]
    public void Phases_follow_what_the_host_held(string feed, string seen)
    {
        // The text after the last bar is a frame too, even when blank: "1@0,0 | 1x | " runs three
        // frames, and the last shows that the cancelled finger is gone.
        var frames = new List<string>();
        foreach (var step in feed.Split('|'))
        {
            // All actions of a step are fed before its single BeginFrame, so several reports on a
            // finger can meet in one frame. A finger both put down and lifted there is spread over
            // two frames, Began then Ended, so the tap is not lost; one already down goes straight
            // to Ended at its last position.
            foreach (var action in step.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Apply(action);
            Input.BeginFrame();
            frames.Add(Seen());
        }

        Assert.Equal(seen, string.Join(" | ", frames));
    }

    [Fact]
    public void A_moved_touch_carries_its_motion_since_the_last_frame()
    {
        Input.Feed.HoldTouch(4, new Vector2(100, 200));
        Input.BeginFrame();
        Input.Feed.HoldTouch(4, new Vector2(110, 190));
        // Two moves fall within one frame. The motion is measured from the position of the frame
        // before, so 130-100 and 170-200 give (30, -30), and not the (20, -20) between the two
        // moves.
        Input.Feed.HoldTouch(4, new Vector2(130, 170));
        Input.BeginFrame();

        Assert.Equal(new Touch(4, TouchPhase.Moved, new Vector2(130, 170), new Vector2(30, -30)), Input.GetTouch(0));
    }

    [Fact]
    public void A_posted_touch_is_seen_as_given_in_the_next_frame_only()
    {
        Input.Feed.HoldTouch(1, Vector2.Zero);
        // Finger 9 was never held, yet its Ended phase comes through unchanged after the held
        // touches. The next frame drops it, while finger 1 goes on as Stationary.
        Input.Feed.PostTouch(new Touch(9, TouchPhase.Ended, new Vector2(5, 5)));
        Input.BeginFrame();

        Assert.Equal("1:Began@0,0 9:Ended@5,5", Seen());
        Input.BeginFrame();
        Assert.Equal("1:Stationary@0,0", Seen());
    }

    [Fact]
    public void Without_multi_touch_only_the_first_finger_is_reported()
    {
        Input.MultiTouchEnabled = false;
        Input.Feed.HoldTouch(1, Vector2.Zero);
        Input.Feed.HoldTouch(2, Vector2.One);
        Input.BeginFrame();

        Assert.Equal("1:Began@0,0", Seen());
        // The second finger is not counted either, so index 1 is already past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(1));
    }

    static void Apply(string action)
    {
        // An action has a one-digit finger id, then a character for its kind, then any coordinates
        // from index 2: "1@15,20" holds finger 1 at (15, 20).
        var finger = action[0] - '0';
        switch (action[1])
        {
            case '^':
                Input.Feed.ReleaseTouch(finger);
                break;
            case 'x':
                Input.Feed.CancelTouch(finger);
                break;
            default:
                var xy = action[2..].Split(',');
                Input.Feed.HoldTouch(finger, new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture)));
                break;
        }
    }

    static string Seen()
    {
        if (Input.TouchCount == 0)
            return "-";
        return string.Join(' ', Enumerable.Range(0, Input.TouchCount).Select(i =>
        {
            var t = Input.GetTouch(i);
            return string.Create(CultureInfo.InvariantCulture, $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}");
        }));
    }
}
