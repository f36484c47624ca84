/*
 * Drives a ToggleSwitch through simulated clicks and SetState, then checks its state, colours and
 * knob position. Built makes the scene, Click presses and releases over the switch's centre, and
 * AssertLook and KnobX read the outcome. A click changes the state before it asks OnToggle; a
 * false answer undoes the click, whereas SetState keeps its change.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Varnholt.UI;

namespace Framework.Tests.UI;

public class ToggleSwitchTests
{
    static readonly Vector2 Centre = new(270f, 480f);
    static readonly Color OnTrack = new(0f, 1f, 0f);
    static readonly Color OffTrack = new(0.5f, 0.5f, 0.5f);
    static readonly Color OnOutline = new(0f, 0.5f, 0f);
    static readonly Color OffOutline = new(0.25f, 0.25f, 0.25f);

    /// <summary>
    /// A 120 x 60 track with a 40 x 40 knob anchored at its left edge, so the knob's on position is 80; the switch
    /// object takes the clicks. Frames of 0.05 s, so the 0.2 s slide takes four.
    /// </summary>
    static TestHost Built(bool isOn, out ToggleSwitch toggle)
    {
        ToggleSwitch made = null!;
        var host = new TestHost(WidgetScene.With(canvas =>
        {
            var root = WidgetScene.Box("Toggle", canvas, Centre, new Vector2(130f, 70f));
            made = root.GameObject.AddComponent<ToggleSwitch>();
            made.Frame = root.GameObject.AddComponent<Image>();
            made.Button = root.GameObject.AddComponent<Button>();
            made.Button.Transition = Transition.None;
            made.Background = WidgetScene.Box("Background", root, new Vector2(65f, 35f), new Vector2(120f, 60f)).GameObject.AddComponent<Image>();
            var knob = WidgetScene.Box("Center", made.Background.Transform, Vector2.Zero, new Vector2(40f, 40f));
            // Anchor and pivot both sit on the left edge, so AnchoredPosition.X is the gap to the
            // left of the knob: 0 when off, and 120 - 40 = 80 when on.
            knob.AnchorMin = knob.AnchorMax = new Vector2(0f, 0.5f);
            knob.Pivot = new Vector2(0f, 0.5f);
            made.Center = knob.GameObject.AddComponent<Image>();
            (made.IsOn, made.OnBackgroundColor, made.OffBackgroundColor, made.OnFrameColor, made.OffFrameColor) = (isOn, OnTrack, OffTrack, OnOutline, OffOutline);
        }));
        host.FrameStep = 0.05f;
        toggle = made;
        return host;
    }

    static float KnobX(ToggleSwitch toggle) => toggle.Center.RectTransform.AnchoredPosition.X;

    static void Click(TestHost host)
    {
        // Press and release fall in separate frames, so the button is seen held for a frame before
        // the click completes.
        host.MouseDown(Centre);
        host.Step();
        host.MouseUp(Centre);
        host.Step();
    }

    static void AssertLook(ToggleSwitch toggle, bool on)
    {
        Assert.Equal(on ? OnTrack : OffTrack, toggle.Background.Color);
        Assert.Equal(on ? OnOutline : OffOutline, toggle.Frame.Color);
    }

    [Fact]
    public void TheFirstFrameShowsTheSceneStateSlidingTheKnobThereOverAFifthOfASecond()
    {
        using var host = Built(true, out var toggle);
        var slide = new List<float>();
        // The first frame still shows 0 because the slide begins there. The next ones are quarters
        // of 0.2 s: 1 - 0.75² = 0.4375 of 80 is 35, then 60, 75 and 80; the sixth shows that the
        // knob stays.
        for (var frame = 0; frame < 6; frame++)
        {
            host.Step();
            slide.Add(KnobX(toggle));
        }

        Assert.Equal(80f, toggle.OnPosX);
        AssertLook(toggle, true);
        // Out-quad: three quarters of the way at half time.
        Assert.Equal([0f, 35f, 60f, 75f, 80f, 80f], slide.Select(x => MathF.Round(x, 3)));
        host.AssertNoErrors();
    }

    [Theory]
    [InlineData("accept", true)]
    [InlineData("veto", false)]
    [InlineData("none", true)]
    public void AClickFlipsTheStateAndAVetoFlipsItBack(string owner, bool onAfter)
    {
        using var host = Built(false, out var toggle);
        var told = new List<bool>();
        // Records IsOn from inside the callback and stays null without a call. It must be true
        // even for a veto, which proves that the flip comes before the question; the single entry
        // in told shows that flipping back raises no second call.
        bool? seen = null;
        toggle.OnToggle = owner == "none" ? null : v =>
        {
            told.Add(v);
            seen = toggle.IsOn;
            return owner == "accept";
        };
        host.Step(10);

        Click(host);
        host.Step(10);

        Assert.Equal(owner == "none" ? [] : [true], told);
        Assert.Equal(owner == "none" ? null : true, seen);
        Assert.Equal(onAfter, toggle.IsOn);
        AssertLook(toggle, onAfter);
        Assert.Equal(onAfter ? 80f : 0f, KnobX(toggle), 3);
        host.AssertNoErrors();
    }

    [Fact]
    public void SetStateIgnoresTheVetoAndDoesNothingForTheCurrentValue()
    {
        using var host = Built(false, out var toggle);
        var told = new List<bool>();
        toggle.OnToggle = v =>
        {
            told.Add(v);
            return false;
        };
        host.Step(10);

        // Setting the present value makes no call, so told is still empty. The change to true then
        // calls once and stands although the answer is false.
        toggle.SetState(false);
        Assert.Empty(told);
        toggle.SetState(true);
        host.Step(5);

        Assert.Equal([true], told);
        Assert.True(toggle.IsOn);
        AssertLook(toggle, true);
        Assert.Equal(80f, KnobX(toggle), 3);
        host.AssertNoErrors();
    }

    [Fact]
    public void DestructionDropsTheCallbackAndTheSwitchStillTakesChanges()
    {
        using var host = Built(false, out var toggle);
        toggle.OnToggle = _ => false;
        host.Step();

        // The step after Destroy lets the destruction take effect. The managed object can still be
        // called afterwards, so SetState changes IsOn without an error.
        Engine.Object.Destroy(toggle);
        host.Step();
        toggle.SetState(true);

        Assert.Null(toggle.OnToggle);
        Assert.True(toggle.IsOn);
        host.AssertNoErrors();
    }
}
