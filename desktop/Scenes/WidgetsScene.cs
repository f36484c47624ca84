/*
 * Builds the widget demo from code: it boots the modules, sets up pointer input and a canvas, then
 * creates the buttons, switches and labels through private helpers. The helpers return the
 * components, which are stored in the readout; from then on the readout drives the texts and
 * answers the switches. Positions are in canvas units, in two columns at x 150 and 390 around the
 * middle line at 270.
 */
using Engine;
using Engine.UI;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.Core.Timers;
using Varnholt.UI;

namespace Desktop.Scenes;

/// <summary>
/// The framework's button and switch beside the timer module: a plain and a squash-and-stretch button, a switch
/// that takes every change and one that refuses them, and a readout of clicks, states and a focus-paused timer.
/// </summary>
public static class WidgetsScene
{
    public const string Name = "Widgets";

    public static readonly Vector2 PlainCentre = new(150f, 700f);
    public static readonly Vector2 PuruCentre = new(390f, 700f);
    public static readonly Vector2 FreeCentre = new(150f, 520f);
    public static readonly Vector2 RefusingCentre = new(390f, 520f);
    public static readonly Vector2 ClicksCentre = new(270f, 380f);

    public static readonly Color Background = new(24 / 255f, 28 / 255f, 40 / 255f);
    public static readonly Color ButtonColor = new(50 / 255f, 110 / 255f, 200 / 255f);
    public static readonly Color OnTrack = new(60 / 255f, 180 / 255f, 90 / 255f);
    public static readonly Color OffTrack = new(90 / 255f, 90 / 255f, 100 / 255f);

    /// <summary>The track is 160 x 64 and the knob 56 x 56, so the knob travels 104 from the track's left edge.</summary>
    public static readonly Vector2 TrackSize = new(160f, 64f);
    public static readonly Vector2 KnobSize = new(56f, 56f);

    public static void Build()
    {
        // Booted ahead of the widgets; the readout later asks Tempra for its timer and keeps
        // asking each frame until it gets one.
        SceneKit.Boot(SceneKit.Module<StashelBehaviour>("Stashel"), SceneKit.Module<SonellBehaviour>("Sonell"), SceneKit.Module<TempraBehaviour>("Tempra"));
        new GameObject("EventSystem").AddComponent<EventSystem>();

        var canvas = SceneKit.Canvas("Canvas");
        // Together with the event system this routes pointer clicks to the canvas's graphics;
        // without it the buttons and switches would not react.
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        // Added first so that it is drawn behind its later siblings.
        SceneKit.Fill("Background", canvas.Transform).GameObject.AddComponent<Image>().Color = Background;
        var font = Resources.Load<Font>(SceneKit.FontPath);
        Label(canvas.Transform, "Title", new Vector2(270f, 880f), "Widgets", font, 48);

        // Created empty and filled by the lines below, all within this call, because its Start
        // uses the buttons and switches.
        var readout = new GameObject("Readout").AddComponent<WidgetsReadout>();
        readout.Plain = Button(canvas.Transform, "Plain", PlainCentre, Motion.None, SoundType.Button_0001, font);
        readout.Puru = Button(canvas.Transform, "Puru", PuruCentre, Motion.Puru, SoundType.Button_0002, font);
        readout.Free = Toggle(canvas.Transform, "A", FreeCentre, isOn: false, font);
        readout.Refusing = Toggle(canvas.Transform, "B", RefusingCentre, isOn: false, font);
        // The three readout texts start empty and are filled by the readout's Update.
        readout.Clicks = Label(canvas.Transform, "Clicks", ClicksCentre, "", font, 36);
        readout.States = Label(canvas.Transform, "States", new Vector2(270f, 320f), "", font, 36);
        readout.Clock = Label(canvas.Transform, "Clock", new Vector2(270f, 220f), "", font, 36);
    }

    static VButton Button(Transform canvas, string name, Vector2 centre, Motion motion, SoundType sound, Font? font)
    {
        var image = SceneKit.Image(name, canvas, centre, new Vector2(200f, 90f), ButtonColor);
        var button = image.GameObject.AddComponent<VButton>();
        button.Motion = motion;
        button.SoundType = sound;
        var rect = Label(image.Transform, "Label", Vector2.Zero, name, font, 36).RectTransform;
        // Anchoring at the parent's middle makes the zero position mean the button's centre, so
        // the text sits centred although its box, 480 wide, is larger than the 200-wide button.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        return button;
    }

    /// <summary>The outline takes the clicks; the track lies on it and the knob on the track, anchored at its left edge.</summary>
    static ToggleSwitch Toggle(Transform canvas, string name, Vector2 centre, bool isOn, Font? font)
    {
        // The outline is 170 x 74, which leaves a rim of 5 around the track on every side.
        var root = SceneKit.Box("Toggle " + name, canvas, centre, TrackSize + new Vector2(10f, 10f));
        var toggle = root.GameObject.AddComponent<ToggleSwitch>();
        toggle.Frame = root.GameObject.AddComponent<Image>();
        toggle.Button = root.GameObject.AddComponent<Button>();
        // The button supplies the clicks only; its own state tinting is off, leaving the look to
        // the switch's on and off colours.
        toggle.Button.Transition = Transition.None;
        // Half the outline's size, (85, 37), is the outline's middle, so the track is centred on
        // it.
        toggle.Background = SceneKit.Image("Background", root, (TrackSize + new Vector2(10f, 10f)) / 2f, TrackSize, OffTrack);
        var knob = SceneKit.Image("Center", toggle.Background.Transform, Vector2.Zero, KnobSize, Color.White);
        knob.RectTransform.AnchorMin = knob.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        // With anchor and pivot both on the left edge, x is the gap between the track's left edge
        // and the knob's: 0 is flush left, and 104 puts the knob's right edge at 160, flush right.
        knob.RectTransform.Pivot = new Vector2(0f, 0.5f);
        toggle.Center = knob;
        toggle.IsOn = isOn;
        toggle.OnBackgroundColor = OnTrack;
        toggle.OffBackgroundColor = OffTrack;
        toggle.OnFrameColor = new Color(30 / 255f, 110 / 255f, 50 / 255f);
        toggle.OffFrameColor = new Color(60 / 255f, 60 / 255f, 70 / 255f);
        // For a switch centred at y 520 the label spans 550 to 610 while the outline reaches 557,
        // so the two overlap slightly; the label must not catch clicks.
        Label(canvas, "Toggle label " + name, centre + new Vector2(0f, 60f), name, font, 32);
        return toggle;
    }

    static Text Label(Transform parent, string name, Vector2 centre, string value, Font? font, int size)
    {
        var text = SceneKit.Box(name, parent, centre, new Vector2(480f, 60f)).GameObject.AddComponent<Text>();
        text.Font = font;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Value = value;
        // Labels show; the buttons and switches under them take the clicks.
        text.RaycastTarget = false;
        return text;
    }
}
