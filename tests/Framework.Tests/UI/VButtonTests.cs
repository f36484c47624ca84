/*
 * Checks what a VButton raises and shows for pointer clicks, submits and disabled states. Started
 * builds one button with the sound module running and returns a log, to which the pointer-down and
 * click listeners write as they are called. The click entry also counts the effects already under
 * way, so the log proves both which events came and what preceded the click. Tint and scale are
 * read separately, after stepping further frames.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Varnholt.Core.Sound;
using Varnholt.UI;

namespace Framework.Tests.UI;

public class VButtonTests
{
    static readonly Vector2 Centre = new(270f, 480f);
    static readonly Color Pressed = new(1f, 0f, 0f);
    static readonly Color Selected = new(0f, 1f, 0f);

    /// <summary>One button of 200 x 100 at the screen's centre, tinting its image; the modules started.</summary>
    static TestHost Started(out VButton button, out List<string> log)
    {
        VButton made = null!;
        var host = new TestHost(WidgetScene.With(canvas =>
        {
            var rect = WidgetScene.Box("Button", canvas, Centre, new Vector2(200f, 100f));
            rect.GameObject.AddComponent<Image>();
            made = rect.GameObject.AddComponent<VButton>();
            made.Colors = ColorBlock.DefaultColorBlock with { PressedColor = Pressed, SelectedColor = Selected, FadeDuration = 0.125f };
        }));
        // The modules must run before a count is taken, because SoundsTaken reads the sound
        // module's pool. The listeners are added after these steps, so start-up cannot write to
        // the log.
        WidgetScene.StartModules(host);
        button = made;
        var entries = new List<string>();
        made.OnClickDown.AddListener(() => entries.Add("down"));
        // What a listener of the click sees of the steps before it.
        made.OnClick.AddListener(() => entries.Add(
            $"click sounds:{WidgetScene.SoundsTaken} motions:{TweenRunner.Live.OfType<Sequence>().Count()} marker:{FrameTrace.Entries.Count(e => e.Step == VButton.CLICK_MARKER)}"));
        log = entries;
        return host;
    }

    static void Click(TestHost host, int mouseButton)
    {
        // Moving and stepping first lets the pointer reach the button before the press; press and
        // release then get a frame each.
        host.MouseMove(Centre);
        host.Step();
        Engine.Input.Feed.SetMouseButton(mouseButton, true);
        host.Step();
        Engine.Input.Feed.SetMouseButton(mouseButton, false);
        host.Step();
    }

    [Theory]
    [InlineData(SoundType.Button_0001, Motion.None, "click sounds:1 motions:0 marker:1")]
    [InlineData(SoundType.Button_0002, Motion.Puru, "click sounds:1 motions:1 marker:1")]
    [InlineData(SoundType.None, Motion.Puru, "click sounds:0 motions:1 marker:1")]
    public void ALeftClickPlaysTheSoundThenTheMotionThenRaisesTheClick(SoundType sound, Motion motion, string seenByTheClick)
    {
        using var host = Started(out var button, out var log);
        button.SoundType = sound;
        button.Motion = motion;

        Click(host, 0);

        // The counts are taken inside the click listener, so a 1 means the sound source or the
        // motion's sequence was already there. SoundType.None takes no source, and Motion.None
        // starts no sequence.
        Assert.Equal(["down", seenByTheClick], log);
        Assert.Same(button.Transform, button.RectTransformButton);
        host.Step(10);
        // Ten frames on, Puru still holds the scale away from one; without a motion it has not
        // moved.
        Assert.Equal(motion == Motion.Puru, button.RectTransformButton.LocalScale != Vector3.One);
        host.AssertNoErrors();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void OtherMouseButtonsRaiseOnlyThePointerDown(int mouseButton)
    {
        using var host = Started(out _, out var log);

        Click(host, mouseButton);

        // Pointer-down is raised whichever button was pressed, whereas the click and its sound
        // need the left one.
        Assert.Equal(["down"], log);
        Assert.Equal(0, WidgetScene.SoundsTaken);
        host.AssertNoErrors();
    }

    [Fact]
    public void ANonInteractableButtonRaisesThePointerDownButNeitherClicksNorShowsThePress()
    {
        using var host = Started(out var button, out var log);
        button.Motion = Motion.Puru;
        button.Interactable = false;
        // The fade to the non-interactable tint has to finish before the tint is read; otherwise
        // the later comparison would see the rest of that fade and fail.
        host.Step(10);
        var tint = button.TargetGraphic!.TintColor;

        Click(host, 0);
        button.OnSubmit(new BaseEventData(EventSystem.Current!));
        host.Step(10);

        Assert.Equal(["down"], log);
        Assert.Equal(0, WidgetScene.SoundsTaken);
        Assert.Equal(tint, button.TargetGraphic.TintColor);
        Assert.Equal(Vector3.One, button.RectTransformButton.LocalScale);
        host.AssertNoErrors();
    }

    [Fact]
    public void AButtonSwitchedOffTakesNoPress()
    {
        using var host = Started(out var button, out var log);
        button.Enabled = false;

        // Calling the handlers directly goes past the event system, so the button itself has to
        // refuse. No pointer-down is sent here, so that entry is missing as well.
        button.OnPointerClick(new PointerEventData(EventSystem.Current!) { Button = PointerButton.Left });
        button.OnSubmit(new BaseEventData(EventSystem.Current!));
        host.Step();

        Assert.Empty(log);
        Assert.Equal(0, WidgetScene.SoundsTaken);
        host.AssertNoErrors();
    }

    /// <summary>
    /// Frames of 1/32 s against a fade of 0.125 s, from the submit's frame on: the tint fades to pressed over four
    /// frames while the finish routine adds up four frame times; it ends in the fifth frame, and the fade back to the
    /// selected tint starts in the sixth. The routine counts unscaled time, so a stopped game clock changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ASubmitPressesAndHoldsThePressedTintForTheFadeDuration(float timeScale)
    {
        using var host = Started(out var button, out var log);
        host.FrameStep = 1f / 32f;
        // A submit goes to the selected object, so the button is selected first, and ten frames
        // (0.3125 s) let the 0.125 s fade to green end.
        EventSystem.Current!.SetSelectedGameObject(button.GameObject);
        host.Step(10);
        Assert.Equal(Selected, button.TargetGraphic!.TintColor);
        Time.TimeScale = timeScale;

        host.Key(KeyCode.Return, true);
        var tints = new List<Color>();
        // Takes seven samples, with R rising by 0.25 a frame as G falls. Return is released after
        // the first, so one submit is raised. The fractions are exact in binary, which lets the
        // tints be compared as text.
        for (var frame = 0; frame <= 6; frame++)
        {
            host.Step();
            host.Key(KeyCode.Return, false);
            tints.Add(button.TargetGraphic.TintColor);
        }

        Assert.Equal(["click sounds:1 motions:0 marker:1"], log);
        Assert.Equal(["0.25 0.75", "0.5 0.5", "0.75 0.25", "1 0", "1 0", "0.75 0.25", "0.5 0.5"], tints.Select(c => FormattableString.Invariant($"{c.R} {c.G}")));
        host.AssertNoErrors();
    }
}
