/*
 * Plays scripted touch or mouse input through the started input module and compares the recorded
 * events with an expected list. InputScript applies one step per frame, counting from 0, and
 * records events under that frame number, so an expectation such as "1 Instant" fixes both the
 * time and the phase. The two tables cover combinations of gesture and finger count; the remaining
 * tests probe distance and time limits just below and just above their edges, and the data an
 * event carries.
 */
using System.Globalization;
using Varnholt.Input;

namespace Framework.Tests.Input;

/// <summary>Touch phases over frames against the events each gesture of the table delivers.</summary>
public class GestureTests
{
    const string OneFingerTap = "d0@100,100 | u0";
    /// <summary>
    /// Frame 0 puts finger 0 down, frame 1 adds finger 1, frame 2 lifts finger 1 and frame 3 lifts
    /// finger 0. The one-finger gestures therefore start before the count changes.
    /// </summary>
    const string SecondFingerJoins = "d0@100,100 | d1@300,300 | u1 | u0";
    const string TwoFingersAtOnce = "d0@100,100 d1@300,300 | u0 u1";
    const string OneFingerSwipe = "d0@100,100 | d0@200,100 | d0@300,100 | u0";
    /// <summary>
    /// Each finger travels 50 pixels, beyond the 18.9 pixel tap limit at 96 dpi, yet their midpoint
    /// stays at 200,200. The table still expects a two-finger tap.
    /// </summary>
    const string OppositeMoves = "d0@100,100 d1@300,300 | d0@150,100 d1@250,300 | u0 u1";
    const string ThreeLiftOneByOne = "d0@100,100 d1@200,200 d2@300,300 | u0 | u1 | u2";
    /// <summary>
    /// The cancel falls in frame 2. The joystick answers it with End, while the swipe stops without
    /// one and no release is raised; the second drag begins afresh in frame 3.
    /// </summary>
    const string CancelThenDragAgain = "d0@100,100 | d0@150,100 | c0 | d0@100,100 | d0@150,100 | u0";
    /// <summary>
    /// Down and up are given in the same step, but the tap is expected in frame 1, so the script
    /// needs the empty frame after it.
    /// </summary>
    const string TapWithinOneFrame = "d0@100,100 u0 | .";

    /// <summary>
    /// Rows hold script, gesture, finger count and the expected "frame Phase" entries joined by
    /// commas. A count of 0 means no fixed number for Press, which then fires at each added finger.
    /// For Release, 0 fires when the last finger is up and 1 in each frame with a lift: three
    /// fingers lifted in turn give "3 Instant" against "1 Instant,2 Instant,3 Instant".
    /// </summary>
    public static TheoryData<string, GestureType, int, string> Touches => new()
    {
        { OneFingerTap, GestureType.Press, 1, "0 Instant" },
        { OneFingerTap, GestureType.Press, 0, "0 Instant" },
        { OneFingerTap, GestureType.Release, 0, "1 Instant" },
        { OneFingerTap, GestureType.Tap, 1, "1 Instant" },
        { OneFingerTap, GestureType.Swipe, 1, "0 Begin" },
        { OneFingerTap, GestureType.Joystick, 1, "0 Begin,1 End" },
        { OneFingerTap, GestureType.Move, 0, "" },

        { SecondFingerJoins, GestureType.Press, 1, "0 Instant" },
        { SecondFingerJoins, GestureType.Press, 2, "1 Instant" },
        { SecondFingerJoins, GestureType.Press, 0, "0 Instant,1 Instant" },
        { SecondFingerJoins, GestureType.Release, 0, "3 Instant" },
        { SecondFingerJoins, GestureType.Release, 1, "2 Instant,3 Instant" },
        { SecondFingerJoins, GestureType.Tap, 1, "" },
        { SecondFingerJoins, GestureType.Tap, 2, "3 Instant" },
        { SecondFingerJoins, GestureType.Tap, 0, "3 Instant" },
        { SecondFingerJoins, GestureType.Swipe, 1, "0 Begin" },
        { SecondFingerJoins, GestureType.Joystick, 1, "0 Begin" },
        { SecondFingerJoins, GestureType.Joystick, 0, "0 Begin,3 End" },

        { TwoFingersAtOnce, GestureType.Press, 1, "" },
        { TwoFingersAtOnce, GestureType.Press, 2, "0 Instant" },
        { TwoFingersAtOnce, GestureType.Tap, 2, "1 Instant" },
        { TwoFingersAtOnce, GestureType.Release, 1, "1 Instant" },

        { OneFingerSwipe, GestureType.Swipe, 1, "0 Begin,1 Ongoing,2 Ongoing,3 End" },
        { OneFingerSwipe, GestureType.Joystick, 1, "0 Begin,1 Ongoing,2 Ongoing,3 End" },
        { OneFingerSwipe, GestureType.Move, 1, "1 Instant,2 Instant" },
        { OneFingerSwipe, GestureType.Move, 2, "" },
        { OneFingerSwipe, GestureType.Tap, 1, "" },

        { OppositeMoves, GestureType.Tap, 2, "2 Instant" },
        { OppositeMoves, GestureType.Move, 2, "1 Instant" },

        { ThreeLiftOneByOne, GestureType.Press, 3, "0 Instant" },
        { ThreeLiftOneByOne, GestureType.Release, 0, "3 Instant" },
        { ThreeLiftOneByOne, GestureType.Release, 1, "1 Instant,2 Instant,3 Instant" },
        { ThreeLiftOneByOne, GestureType.Tap, 3, "3 Instant" },

        { CancelThenDragAgain, GestureType.Joystick, 1, "0 Begin,1 Ongoing,2 End,3 Begin,4 Ongoing,5 End" },
        { CancelThenDragAgain, GestureType.Swipe, 1, "0 Begin,1 Ongoing,3 Begin,4 Ongoing,5 End" },
        { CancelThenDragAgain, GestureType.Release, 0, "5 Instant" },

        { TapWithinOneFrame, GestureType.Press, 1, "0 Instant" },
        { TapWithinOneFrame, GestureType.Tap, 1, "1 Instant" },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void TouchesOverFramesGiveTheGestureEvents(string script, GestureType type, int fingers, string expected)
    {
        using var input = new InputScript();

        input.Play(script);

        Assert.Equal(Split(expected), input.EventsOf(type, fingers));
    }

    /// <summary>
    /// Frame 0 only places the cursor, so the press comes in frame 1 and events start there.
    /// </summary>
    const string MouseTap = "m@100,100 | L | l";
    const string MouseSwipe = "m@100,100 | L | m@200,100 | m@300,100 | l";
    const string ClickWithinOneFrame = "m@100,100 | L l | .";
    /// <summary>
    /// The right button goes down and up in frames 2 and 3 while the left is held. It adds no
    /// finger: the press stays single and the release waits for the left button in frame 4.
    /// </summary>
    const string SecondButtonMeanwhile = "m@100,100 | L | R | r | l";

    public static TheoryData<string, GestureType, int, string> Mouse => new()
    {
        { MouseTap, GestureType.Press, 1, "1 Instant" },
        { MouseTap, GestureType.Tap, 1, "2 Instant" },
        { MouseTap, GestureType.Release, 0, "2 Instant" },
        { MouseSwipe, GestureType.Swipe, 1, "1 Begin,2 Ongoing,3 Ongoing,4 End" },
        { MouseSwipe, GestureType.Joystick, 1, "1 Begin,2 Ongoing,3 Ongoing,4 End" },
        { ClickWithinOneFrame, GestureType.Press, 1, "1 Instant" },
        { ClickWithinOneFrame, GestureType.Tap, 1, "2 Instant" },
        { SecondButtonMeanwhile, GestureType.Press, 0, "1 Instant" },
        { SecondButtonMeanwhile, GestureType.Release, 1, "4 Instant" },
        { SecondButtonMeanwhile, GestureType.Tap, 1, "4 Instant" },
    };

    [Theory]
    [MemberData(nameof(Mouse))]
    public void MouseDrivesOneFinger(string script, GestureType type, int fingers, string expected)
    {
        using var input = new InputScript(touchScreen: false);

        input.Play(script);

        Assert.Equal(Split(expected), input.EventsOf(type, fingers));
    }

    /// <summary>
    /// Each row pairs a device with the script of the other source, mouse on a touch screen and
    /// touch without one, so no event may arrive.
    /// </summary>
    [Theory]
    [InlineData(true, MouseTap)]
    [InlineData(false, OneFingerTap)]
    public void OnlyTheDevicesOwnSourceIsRead(bool touchScreen, string otherSourceScript)
    {
        using var input = new InputScript(touchScreen);

        input.Play(otherSourceScript);

        Assert.Empty(input.Events);
    }

    /// <summary>
    /// At 96 dpi the limit is 18.9 pixels: 0.45 cm is 17.0 and still taps, 0.55 cm is 20.8 and does
    /// not. At 420 dpi the limit is 82.7, against 74.4 and 90.9.
    /// </summary>
    [Theory]
    [InlineData(96f, 0.45f, "2 Instant")]
    [InlineData(96f, 0.55f, "")]
    [InlineData(420f, 0.45f, "2 Instant")]
    [InlineData(420f, 0.55f, "")]
    public void TapLimitIsHalfACentimetreAtAnyDensity(float dpi, float cm, string expected)
    {
        using var input = new InputScript(dpi: dpi);

        input.Play($"d0@100,100 | d0@{Px(100, cm, dpi)},100 | u0");

        Assert.Equal(Split(expected), input.EventsOf(GestureType.Tap, 1));
    }

    /// <summary>
    /// Only End depends on the distance; Begin and Ongoing come for the shorter move too. At 96 dpi
    /// the minimum is 3.78 pixels, with 0.09 cm giving 3.4 and 0.11 cm giving 4.2.
    /// </summary>
    [Theory]
    [InlineData(96f, 0.09f, "0 Begin,1 Ongoing")]
    [InlineData(96f, 0.11f, "0 Begin,1 Ongoing,2 End")]
    [InlineData(420f, 0.09f, "0 Begin,1 Ongoing")]
    [InlineData(420f, 0.11f, "0 Begin,1 Ongoing,2 End")]
    public void SwipeNeedsAMillimetreAtAnyDensity(float dpi, float cm, string expected)
    {
        using var input = new InputScript(dpi: dpi);

        input.Play($"d0@100,100 | d0@{Px(100, cm, dpi)},100 | u0");

        Assert.Equal(Split(expected), input.EventsOf(GestureType.Swipe, 1));
    }

    /// <summary>
    /// With the middle move removed the finger lifts two frames after Begin, so the swipe lasts
    /// 0.008 or 0.012 seconds, either side of 0.01.
    /// </summary>
    [Theory]
    [InlineData(0.004f, false)]
    [InlineData(0.006f, true)]
    public void SwipeFasterThanAHundredthOfASecondEndsWithoutEnd(float frameStep, bool ends)
    {
        using var input = new InputScript();
        input.Host.FrameStep = frameStep;

        input.Play(OneFingerSwipe.Replace(" | d0@300,100", ""));

        Assert.Equal(ends, input.EventsOf(GestureType.Swipe, 1).Contains("2 End"));
    }

    [Fact]
    public void EventCarriesTheBatchAndTheUnscaledTimeSinceTheStart()
    {
        using var input = new InputScript();
        // Scaled time would advance by 1/120 per frame; the expected 1/60 steps show that the
        // scale is left out.
        Engine.Time.TimeScale = 0.5f;
        var seen = new List<(GestureState, float, float)>();
        using var _ = input.Subscribe(GestureType.Swipe, 1, args => seen.Add((args.GestureState, args.ElapsedTime, args.Pointers[0].ScreenPosition.X)));

        input.Play(OneFingerSwipe);

        Assert.Equal([GestureState.Begin, GestureState.Ongoing, GestureState.Ongoing, GestureState.End], seen.Select(s => s.Item1));
        Assert.Equal([0f, 1 / 60f, 2 / 60f, 3 / 60f], seen.Select(s => s.Item2), (a, b) => Math.Abs(a - b) < 1e-4f);
        // The lift brings no position of its own, so End repeats the 300 of the last move.
        Assert.Equal([100f, 200f, 300f, 300f], seen.Select(s => s.Item3));
    }

    /// <summary>
    /// Converts centimetres to pixels and adds them to a start: 100 plus 0.45 cm at 96 dpi gives
    /// about 117.01. The invariant culture matters because a decimal comma would be read as the
    /// separator between x and y.
    /// </summary>
    static string Px(float from, float cm, float dpi) => (from + cm * dpi / 2.54f).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Splitting an empty string would give one empty entry, which does not equal an empty list of
    /// events.
    /// </summary>
    static string[] Split(string expected) => expected.Length == 0 ? [] : expected.Split(',');
}
