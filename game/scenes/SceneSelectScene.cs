/*
 * Builds the select screen's object tree and hands the sound switch, carousel, dots and preview
 * clips to the SceneSelect domain. It also holds the general Carousel and Dots builders, which the
 * ranking screen calls with its own sizes and page template. The carousel gets one inactive
 * template and an item count rather than finished cards, so what differs from game to game is not
 * set here. Pages, dots and clips all number GameType.Max and follow the enum's order.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Online;
using Game.Select;
using Varnholt.UI;

namespace Game.Scenes;

/// <summary>
/// The select screen: the product's name and the sound switch along the top, the carousel of game cards, and the
/// page dots above the tab bar. A card shows the game's name, its preview, the best result and rank, and Play.
/// </summary>
public static class SceneSelectScene
{
    public const string NAME = "SceneSelect";
    /// <summary>
    /// A prefix, not a folder: the enum name is appended directly, so the Tile game loads
    /// "Videos/PreviewTile". Renaming a GameType member therefore means renaming its clip.
    /// </summary>
    public const string VIDEOS_PATH = "Videos/Preview";
    /// <summary>
    /// SystemCanvas draws the same text on the splash, so a change here reaches both.
    /// </summary>
    public const string PRODUCT_NAME = "Varnholt";

    public static readonly Vector2 CARD_SIZE = new(760f, 1280f);
    public const float CARD_INTERVAL = 60f;
    public static readonly Vector2 PREVIEW_SIZE = new(378f, 672f);
    public const float CAROUSEL_BOTTOM = 390f;
    public const float CAROUSEL_HEIGHT = 1320f;
    /// <summary>
    /// The dots reach from 318 to 346 above the bottom, clear of the carousel, which starts at 390.
    /// The ranking screen lowers them by 40 because its carousel starts at 350.
    /// </summary>
    public const float DOTS_Y = 318f;
    public const float DOT_SPACING = 48f;
    public const float DOT_SIZE = 18f;
    public const float SELECTED_DOT_SIZE = 28f;

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var domain = root.AddComponent<SceneSelectBehaviour>().Domain;
        var (canvas, area) = Look.ScreenCanvas(root.Transform, 0);
        domain.VCanvasBehaviourArr = [canvas];
        Look.Background(area);

        Look.Text(Look.Box(area, "TextProduct", Look.TopLeft, new Vector2(64f, -54f), new Vector2(600f, 110f)),
            PRODUCT_NAME, Look.HEADING, Look.Ink, TextAnchor.MiddleLeft);
        SoundSwitch(area, domain);
        domain.CarouselSelect = Carousel(area);
        (domain.TransformEmptyDots, domain.TransformSelectedDot) = Dots(area, DOTS_Y);
        // The list is filled at once, in game order, so a missing clip stops the scene's building
        // with the game's name in the message instead of leaving a null to be found later.
        domain.VideoClips = [.. Enumerable.Range(0, (int)GameType.Max)
            .Select(game => Resources.Load<VideoClip>(VIDEOS_PATH + (GameType)game) ?? throw new InvalidOperationException($"No preview of {(GameType)game}."))];
    }

    static void SoundSwitch(RectTransform area, SceneSelect domain)
    {
        var rect = Look.Box(area, "ButtonSoundOnOff", Look.TopRight, new Vector2(-52f, -46f), new Vector2(128f, 128f));
        var face = Look.Rounded(rect, Look.Raised, 64f, raycastTarget: true);
        // Both sprites go to the domain so that the icon can be swapped without another lookup;
        // the icon itself starts as "SoundOn".
        domain.SpriteSoundOn = Look.IconSprite("SoundOn");
        domain.SpriteSoundOff = Look.IconSprite("SoundOff");
        domain.ImageSoundOnOff = Look.Icon(rect, "ImageSoundOnOff", "SoundOn", Look.Centre, Vector2.Zero, Look.Ink);
        domain.ButtonSoundOnOff = rect.GameObject.AddComponent<VButton>();
        domain.ButtonSoundOnOff.TargetGraphic = face;
    }

    /// <summary>
    /// Card has no use for the carousel, so the lambda drops that argument; the ranking page needs
    /// it for its scrolling list.
    /// </summary>
    static Carousel Carousel(RectTransform area) =>
        Carousel(area, "CarouselSelect", CAROUSEL_BOTTOM, CAROUSEL_HEIGHT, CARD_INTERVAL, (slide, _) => Card(slide));

    /// <summary>
    /// A carousel across the width of <paramref name="area"/>, a page per game, the page template made by
    /// <paramref name="item"/> in its slide area.
    /// </summary>
    public static Carousel Carousel(RectTransform area, string name, float bottom, float height, float interval,
        Func<RectTransform, Carousel, RectTransform> item)
    {
        // The width of 0 is relative to the anchors: once they stretch from the left to the right
        // edge below, it means the full width of the area.
        var rect = Look.Box(area, name, Look.Bottom, new Vector2(0f, bottom), new Vector2(0f, height));
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, new Vector2(1f, 0f));
        // Catches drags that start between the pages.
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var slide = Look.Fill(rect, "SlideArea");
        // Added before the template is made, because the item callback receives this component and
        // may keep it, as the ranking page does.
        var carousel = rect.GameObject.AddComponent<Carousel>();
        var page = item(slide, carousel);
        (carousel.RectTransformSlideArea, carousel.PrefabItem, carousel.RectTransformItem) = (slide, page.GameObject, page);
        (carousel.ItemCount, carousel.OffsetIndex, carousel.ItemInterval) = ((int)GameType.Max, 0, interval);
        return carousel;
    }

    static RectTransform Card(RectTransform slide)
    {
        var card = Look.Box(slide, "SelectItem", Look.Centre, Vector2.Zero, CARD_SIZE);
        Look.Panel(card, Look.Surface, Look.RADIUS_CARD, raycastTarget: true);
        var item = card.GameObject.AddComponent<SelectItem>();
        item.TextTitle = Look.Label(card, "TextTitle", "", Look.TITLE, Look.Ink, TextAnchor.MiddleCenter, Look.Top, new Vector2(0f, -40f), new Vector2(700f, 110f));

        // The frame is 24 units larger than the preview both ways, a border of 12 on each side. It
        // ends at -872, above the captions at -900.
        var frame = Look.Box(card, "Preview", Look.Top, new Vector2(0f, -176f), PREVIEW_SIZE + new Vector2(24f));
        Look.Rounded(frame, Look.Inset, Look.RADIUS_SMALL);
        var video = Look.Box(frame, "Video", Look.Centre, Vector2.Zero, PREVIEW_SIZE);
        item.RawImageVideo = video.GameObject.AddComponent<RawImage>();
        // The picture takes no raycasts, so a press or drag on it falls through to the card's
        // panel.
        item.RawImageVideo.RaycastTarget = false;
        item.VideoPlayer = video.GameObject.AddComponent<VideoPlayer>();
        (item.VideoPlayer.IsLooping, item.VideoPlayer.PlayOnAwake) = (true, true);

        (item.TextBestScoreTitle, item.TextBestScore) = Stat(card, "BestScore", "BEST", -170f);
        (item.TextRankingTitle, item.TextRanking) = Stat(card, "Ranking", "RANK", 170f);
        var divider = Look.Box(card, "Divider", Look.Top, new Vector2(0f, -912f), new Vector2(3f, 120f));
        divider.GameObject.AddComponent<Image>().Color = Look.Raised;

        // Ends at -1220, 60 units above the card's lower edge. Its own raycast face lies over the
        // card's panel, so a press here goes to the button.
        var play = Look.Box(card, "ButtonDecideGame", Look.Top, new Vector2(0f, -1096f), new Vector2(480f, 124f));
        var face = Look.Rounded(play, Look.Raised, Look.RADIUS_CARD, raycastTarget: true);
        Look.Icon(play, "IconPlay", "Play", Look.Centre, new Vector2(-82f, 0f), Look.Ink);
        Look.Label(play, "TextPlay", "PLAY", Look.BODY, Look.Ink, TextAnchor.MiddleLeft, Look.Centre, new Vector2(56f, 0f), new Vector2(180f, 80f));
        item.ButtonDecideGame = play.GameObject.AddComponent<VButton>();
        item.ButtonDecideGame.TargetGraphic = face;
        // Switched off only when fully built: this object is the carousel's template, not a card
        // to show.
        card.GameObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// With x at -170 and 170, the two 340 wide values meet exactly at the card's middle, where the
    /// divider stands. Shifting x or widening a value makes them overlap or leaves a gap.
    /// </summary>
    static (Text Caption, Text Value) Stat(RectTransform card, string name, string caption, float x) =>
        (Look.Label(card, "Text" + name + "Title", caption, Look.CAPTION, Look.Ink, TextAnchor.MiddleCenter, Look.Top, new Vector2(x, -900f), new Vector2(320f, 48f)),
         Look.Label(card, "Text" + name, "", Look.HEADING, Look.Ink, TextAnchor.MiddleCenter, Look.Top, new Vector2(x, -952f), new Vector2(340f, 96f)));

    /// <summary>A page dot per game in a row <paramref name="y"/> above the bottom, and the dot marking the page shown.</summary>
    public static (List<Transform> Empty, Transform Selected) Dots(RectTransform area, float y)
    {
        var row = Look.Box(area, "Dots", Look.Bottom, new Vector2(0f, y), new Vector2(DOT_SPACING * (int)GameType.Max, SELECTED_DOT_SIZE));
        List<Transform> empty = [.. Enumerable.Range(0, (int)GameType.Max).Select(i => (Transform)Dot(row, "EmptyDot" + i, i, DOT_SIZE, Look.Faint))];
        // Made last so that it draws over the plain dots. Integer division puts it at slot 2 of
        // five, the middle of the row, as its starting place.
        return (empty, Dot(row, "SelectedDot", (int)GameType.Max / 2, SELECTED_DOT_SIZE, Look.Ink));
    }

    static RectTransform Dot(RectTransform row, string name, int slot, float size, Color colour)
    {
        // Centres the row on 0: five slots give -96, -48, 0, 48 and 96. Dividing by 2f keeps the
        // half step that an even number of games would need.
        var dot = Look.Box(row, name, Look.Centre, new Vector2(DOT_SPACING * (slot - ((int)GameType.Max - 1) / 2f), 0f), new Vector2(size));
        var image = dot.GameObject.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(FieldObjects.DISC_TEXTURE);
        image.Color = colour;
        // The dots are only an indicator and must not take touches meant for what lies beneath.
        image.RaycastTarget = false;
        return dot;
    }
}
