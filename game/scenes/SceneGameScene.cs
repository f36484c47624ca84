/*
 * Builds the overlay's canvas once and wires each part that changes during play into the SceneGame
 * domain object. Build makes the top row itself, then lets one method per zone add its objects
 * under the same area and fill its own domain fields. Texts that depend on the game start empty.
 * The count-down and trap zones end up inactive, so they stay unseen until something activates
 * them, whereas the finish and result zones are left active.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Online;
using Game.Overlay;
using Varnholt.UI;

namespace Game.Scenes;

/// <summary>
/// The in-game overlay over every game's field: the close button, title, counter and times along the top, the
/// count-down in the middle, the finish banner behind its mask, the result panel that slides up from below, and
/// the trap zone's frame. The result panel keeps clear of the bottom rectangle ad.
/// </summary>
public static class SceneGameScene
{
    public const string NAME = "SceneGame";
    /// <summary>
    /// Higher than the tab bar's 10, so the overlay draws over the bar when both are present.
    /// </summary>
    public const int SORTING_ORDER = 20;
    public const float SCORE_ROW_HEIGHT = 76f;
    public static readonly Vector2 RESULT_CARD_SIZE = new(1000f, 820f);
    /// <summary>
    /// Measured from the top of the area: with a height of 820 the card reaches from 150 down to
    /// 970 units.
    /// </summary>
    public const float RESULT_CARD_TOP = -150f;
    public static readonly Vector2 TRAP_FRAME_SIZE = new(940f, 800f);

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var domain = root.AddComponent<SceneGameBehaviour>().Domain;
        var (canvas, area) = Look.ScreenCanvas(root.Transform, SORTING_ORDER);
        domain.VCanvasBehaviourArr = [canvas];

        // Box puts the pivot on the anchor, so this offset is the gap from the corner: 44 units in
        // and 44 down.
        domain.ButtonClose = IconButton(area, "ButtonClose", "Close", Look.TopLeft, new Vector2(44f, -44f));
        domain.TextGameTitle = Look.Label(area, "TextGameTitle", "", Look.HEADING, Look.Ink, TextAnchor.MiddleCenter, Look.Top, new Vector2(0f, -52f), new Vector2(640f, 110f));
        domain.TextNumGames = Look.Label(area, "TextNumGames", "", Look.FIGURE, Look.Ink, TextAnchor.MiddleRight, Look.TopRight, new Vector2(-52f, -190f), new Vector2(320f, SCORE_ROW_HEIGHT));
        // One text per time, stacked downwards by the row height: tops at -190, -266, -342 and so
        // on. The first row is level with the counter on the right.
        domain.TextScores = [.. Enumerable.Range(0, VriskDef.NUM_FLASH_GAME_TIMES).Select(i =>
            Look.Label(area, "TextScore" + i, "", Look.FIGURE, Look.Ink, TextAnchor.MiddleLeft, Look.TopLeft, new Vector2(52f, -190f - SCORE_ROW_HEIGHT * i), new Vector2(320f, SCORE_ROW_HEIGHT)))];

        // Siblings draw in the order they are created, so each zone covers those before it and the
        // trap zone lies over everything else on this canvas.
        CountDownZone(area, domain);
        FinishZone(area, domain);
        ResultZone(area, domain);
        TrapZone(area, domain);
    }

    static VButton IconButton(RectTransform parent, string name, string icon, Vector2 anchor, Vector2 position)
    {
        var rect = Look.Box(parent, name, anchor, position, new Vector2(128f));
        // A radius of 64 is half of the 128 unit side, which makes the face a circle. It must take
        // pointer hits, because the icon above it takes none.
        var face = Look.Rounded(rect, Look.Raised with { A = 0.9f }, 64f, raycastTarget: true);
        Look.Icon(rect, "Icon", icon, Look.Centre, Vector2.Zero, Look.Ink);
        var button = rect.GameObject.AddComponent<VButton>();
        button.TargetGraphic = face;
        return button;
    }

    static void CountDownZone(RectTransform area, SceneGame domain)
    {
        var zone = Look.Box(area, "CountDownZone", Look.Centre, Vector2.Zero, new Vector2(420f));
        var disc = zone.GameObject.AddComponent<Image>();
        disc.Sprite = Resources.Load<Sprite>(FieldObjects.DISC_TEXTURE);
        disc.Color = Look.Surface with { A = 0.85f };
        disc.RaycastTarget = false;
        domain.TextCountDown = Look.Text(Look.Fill(zone, "TextCountDown"), "", Look.DISPLAY, Look.Ink, TextAnchor.MiddleCenter);
        domain.CountDownZone = zone.GameObject;
        // Switched off only after its text is built and stored; showing the zone brings back disc
        // and text together.
        zone.GameObject.SetActive(false);
    }

    static void FinishZone(RectTransform area, SceneGame domain)
    {
        // The zone has the mask's final size from the start; only the mask inside it begins at the
        // smaller start size.
        var zone = Look.Box(area, "FinishZone", Look.Centre, Vector2.Zero, VriskDef.FINISH_MASK_END_SIZE);
        var mask = Look.Box(zone, "MaskFinish", Look.Centre, Vector2.Zero, VriskDef.FINISH_MASK_START_SIZE);
        mask.GameObject.AddComponent<RectMask2D>();
        // The banner keeps its size while the mask around it widens.
        var banner = Look.Box(mask, "Banner", Look.Centre, Vector2.Zero, VriskDef.FINISH_MASK_END_SIZE);
        Look.Rounded(banner, Look.Surface, Look.RADIUS_CARD);
        domain.TextFinish = Look.Text(Look.Fill(banner, "TextFinish"), "FINISH!", Look.TITLE, Look.Ink, TextAnchor.MiddleCenter);
        // The domain gets the zone both as an object and as a rectangle, and the mask separately,
        // so each can be driven without the other.
        domain.GameObjectFinishZone = zone.GameObject;
        domain.RectTransformFinishZone = zone;
        domain.RectTransformMaskFinish = mask;
    }

    static void ResultZone(RectTransform area, SceneGame domain)
    {
        // The zone fills the area and the card hangs inside it, so moving the zone carries the
        // whole result along. It is built in its resting place, without an offset.
        var zone = Look.Fill(area, "ResultZone");
        domain.RectTransformResultZone = zone;
        var card = Look.Box(zone, "ResultCard", Look.Top, new Vector2(0f, RESULT_CARD_TOP), RESULT_CARD_SIZE);
        // Must come before the labels: shadow and face are children of the card too, and would
        // cover anything added earlier.
        Look.Panel(card, Look.Surface, Look.RADIUS_CARD);
        Look.Label(card, "TextResultCaption", "RESULT", Look.CAPTION, Look.Muted, TextAnchor.MiddleCenter, Look.Top, new Vector2(0f, -44f), new Vector2(600f, 48f));
        domain.TextResult = Look.Label(card, "TextResult", "", Look.HERO, Look.Ink, TextAnchor.MiddleCenter, Look.Top, new Vector2(0f, -100f), new Vector2(920f, 180f));
        Look.Label(card, "TextSeconds", "seconds", Look.CAPTION, Look.Muted, TextAnchor.MiddleCenter, Look.Top, new Vector2(0f, -272f), new Vector2(600f, 48f));
        var line = Look.Box(card, "Divider", Look.Top, new Vector2(0f, -346f), new Vector2(880f, 3f));
        line.GameObject.AddComponent<Image>().Color = Look.Raised;
        (domain.TextMonthLabel, domain.TextMonthColon, domain.TextMonth) = RankRow(card, "Month", "Monthly", -380f);
        (domain.TextBestLabel, domain.TextBestColon, domain.TextBest) = RankRow(card, "Best", "Best", -476f);
        domain.ButtonReplay = LabelledButton(card, "ButtonReplay", "Replay", "Replay", -214f);
        domain.ButtonHome = LabelledButton(card, "ButtonHome", "Home", "Home", 214f);
        domain.ButtonShare = LabelledButton(card, "ButtonShare", "Replay", "Share", 0f);
        // Nothing of the overlay shares; the button stays out of sight.
        domain.ButtonShare.GameObject.SetActive(false);
    }

    /// <summary>
    /// The three texts share one top and sit side by side: on the 1000 unit card the label takes 80
    /// to 400, the colon 400 to 440 and the value 500 to 920. The value hangs from the right edge,
    /// so its offset is negative.
    /// </summary>
    static (Text Label, Text Colon, Text Value) RankRow(RectTransform card, string name, string label, float top) =>
        (Look.Label(card, "Text" + name + "Label", label, Look.FIGURE, Look.Ink, TextAnchor.MiddleLeft, Look.TopLeft, new Vector2(80f, top), new Vector2(320f, 88f)),
         Look.Label(card, "Text" + name + "Colon", ":", Look.FIGURE, Look.Ink, TextAnchor.MiddleCenter, Look.TopLeft, new Vector2(400f, top), new Vector2(40f, 88f)),
         Look.Label(card, "Text" + name, "", Look.FIGURE, Look.Ink, TextAnchor.MiddleRight, Look.TopRight, new Vector2(-80f, top), new Vector2(420f, 88f)));

    /// <summary>
    /// The x value is the button's centre measured from the card's middle. At -214 and 214, with a
    /// width of 388, the buttons span -408 to -20 and 20 to 408, leaving a gap of 40. Their lower
    /// edge is at 630 + 140 = 770, which leaves 50 units of the card below.
    /// </summary>
    static VButton LabelledButton(RectTransform card, string name, string icon, string label, float x)
    {
        var rect = Look.Box(card, name, Look.Top, new Vector2(x, -630f), new Vector2(388f, 140f));
        var face = Look.Rounded(rect, Look.Raised, Look.RADIUS_CARD, raycastTarget: true);
        Look.Icon(rect, "Icon", icon, Look.Centre, new Vector2(-92f, 0f), Look.Ink);
        Look.Label(rect, "Label", label, Look.BODY, Look.Ink, TextAnchor.MiddleLeft, Look.Centre, new Vector2(52f, 0f), new Vector2(200f, 80f));
        var button = rect.GameObject.AddComponent<VButton>();
        button.TargetGraphic = face;
        return button;
    }

    static void TrapZone(RectTransform area, SceneGame domain)
    {
        var zone = Look.Fill(area, "TrapZone");
        var shade = zone.GameObject.AddComponent<Image>();
        // Unlike the count-down's disc, the shade keeps its pointer hits, so touches outside the
        // frame stop here instead of reaching the overlay beneath.
        shade.Color = Look.Ground with { A = 0.7f };
        var frame = Look.Box(zone, "Frame", Look.Centre, Vector2.Zero, TRAP_FRAME_SIZE);
        Look.Panel(frame, Look.Surface, Look.RADIUS_CARD);
        // Positive offsets from the top right corner push the button 28 units out over the frame's
        // edge on both sides.
        domain.ButtonCloseTrap = IconButton(frame, "ButtonCloseTrap", "Close", Look.TopRight, new Vector2(28f, 28f));
        domain.GoTrapZone = zone.GameObject;
        zone.GameObject.SetActive(false);
    }
}
