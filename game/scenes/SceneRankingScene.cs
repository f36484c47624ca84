/*
 * Builds the ranking screen's object tree in code and hands its parts to the domain of
 * SceneRankingBehaviour. Register only files Build under the scene's name; Build then makes the
 * root, the canvas and the widgets from top to bottom. The term buttons come from SceneScoreScene,
 * and the carousel and dots from SceneSelectScene, so a change there shows here too. Page is
 * passed to the shared carousel builder as a callback and returns one inactive template, which in
 * turn holds the row template made by Row.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Online;
using Game.Ranking;
using Varnholt.UI;

namespace Game.Scenes;

/// <summary>
/// The ranking screen: the three terms, a carousel page per game with its name and a scrolled list of the top
/// rows "001  name  1.234", and the page dots above the tab bar.
/// </summary>
public static class SceneRankingScene
{
    public const string NAME = "SceneRanking";

    /// <summary>
    /// A page leaves 40 units of the carousel's 1270 height free, 20 above and 20 below when
    /// centred.
    /// </summary>
    public static readonly Vector2 PAGE_SIZE = new(900f, 1230f);
    public const float PAGE_INTERVAL = 60f;
    public const float CAROUSEL_BOTTOM = 350f;
    public const float CAROUSEL_HEIGHT = 1270f;
    /// <summary>
    /// Must stay declared above LIST_SIZE: static initialisers run in textual order, so LIST_SIZE
    /// would otherwise read a height of 0.
    /// </summary>
    public static readonly Vector2 ROW_SIZE = new(820f, 84f);
    /// <summary>Eleven whole rows show at a time.</summary>
    public static readonly Vector2 LIST_SIZE = new(840f, 11 * (ROW_SIZE.Y + RankingListItem.RANKING_ITEM_LIST_INTERVAL_Y));

    /// <summary>How strongly the page shows its game's colour behind the rows.</summary>
    public const float BACKGROUND_ALPHA = 0.12f;

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var domain = root.AddComponent<SceneRankingBehaviour>().Domain;
        var (canvas, area) = Look.ScreenCanvas(root.Transform, 0);
        domain.VCanvasBehaviourArr = [canvas];
        Look.Background(area);
        Look.Text(Look.Box(area, "TextHeader", Look.TopLeft, new Vector2(64f, -54f), new Vector2(600f, 110f)), "Ranking", Look.HEADING, Look.Ink, TextAnchor.MiddleLeft);
        (domain.ButtonTerms, domain.RectTransformButtomTerms, domain.RectTransformSelectedBorder) = SceneScoreScene.TermButtons(area, -190f);
        domain.CarouselRanking = Carousel(area);
        (domain.TransformEmptyDots, domain.TransformSelectedDot) = SceneSelectScene.Dots(area, SceneSelectScene.DOTS_Y - 40f);
    }

    static Carousel Carousel(RectTransform area) =>
        SceneSelectScene.Carousel(area, "CarouselRanking", CAROUSEL_BOTTOM, CAROUSEL_HEIGHT, PAGE_INTERVAL, Page);

    static RectTransform Page(RectTransform slide, Carousel carousel)
    {
        var page = Look.Box(slide, "RankingListItem", Look.Centre, Vector2.Zero, PAGE_SIZE);
        Look.Panel(page, Look.Surface, Look.RADIUS_CARD, raycastTarget: true);
        var item = page.GameObject.AddComponent<RankingListItem>();
        // White stands for no game in particular, since one template serves all the games; only
        // the alpha is settled here.
        item.ImageBackground = Look.Rounded(Look.Fill(page, "Background"), Color.White with { A = BACKGROUND_ALPHA }, Look.RADIUS_CARD);
        item.TextTitle = Look.Label(page, "TextTitle", "", Look.TITLE, Look.Ink, TextAnchor.MiddleCenter, Look.Top, new Vector2(0f, -36f), new Vector2(820f, 110f));
        Header(page, "RANK", TextAnchor.MiddleLeft, 30f, 150f);
        Header(page, "NAME", TextAnchor.MiddleLeft, 190f, 400f);
        Header(page, "TIME", TextAnchor.MiddleRight, 630f, 180f);

        var list = Look.Box(page, "List", Look.Top, new Vector2(0f, -226f), LIST_SIZE);
        // Clips the rows that scroll past the list's edges, which would otherwise draw over the
        // headers.
        list.GameObject.AddComponent<RectMask2D>();
        // A fully transparent image still takes raycasts, so a drag that starts between the rows
        // reaches the list.
        var listHit = list.GameObject.AddComponent<Image>();
        listHit.Color = Color.Clear;
        var content = Look.Box(list, "Content", Look.Top, Vector2.Zero, new Vector2(0f, 0f));
        (content.AnchorMin, content.AnchorMax) = (new Vector2(0f, 1f), Vector2.One);
        // Offsets are measured from the anchors, so they follow the anchor change above. With 10
        // units off each side, the 840 wide list leaves 820, exactly the width of a row.
        content.OffsetMin = content.OffsetMin with { X = 10f };
        content.OffsetMax = content.OffsetMax with { X = -10f };
        // Scrolls vertically only and is given the carousel around it. That is why the carousel
        // component has to exist before this template is built.
        var scroll = list.GameObject.AddComponent<ScrollRectInsideCarousel>();
        (scroll.Carousel, scroll.content, scroll.horizontal, scroll.vertical) = (carousel, content, false, true);
        (scroll.movementType, scroll.viewport) = (ScrollRectInsideCarousel.MovementType.Elastic, list);
        item.RectTransformContent = content;
        item.PrefabRankingItem = Row(content).GameObject;
        // Switched off once complete, so the template itself is not shown as a page.
        page.GameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// The caption's left edge lies 10 units right of x: TIME, given 630 and a width of 180, runs
    /// from 640 to 820.
    /// </summary>
    static void Header(RectTransform page, string caption, TextAnchor alignment, float x, float width) =>
        Look.Label(page, "Header" + caption, caption, Look.CAPTION, Look.Muted, alignment, Look.TopLeft, new Vector2(x + 10f, -166f), new Vector2(width, 44f));

    static RectTransform Row(RectTransform content)
    {
        var row = Look.Box(content, "RankingItem", Look.TopLeft, Vector2.Zero, ROW_SIZE);
        // The separator is 780 wide, which leaves 20 units at each side, the same inset as the
        // rank and the time.
        var line = Look.Box(row, "Line", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(ROW_SIZE.X - 40f, 2f));
        line.GameObject.AddComponent<Image>().Color = Look.Raised;
        var item = row.GameObject.AddComponent<RankingItem>();
        item.TextRank = Look.Label(row, "TextRank", "", Look.BODY, Look.Ink, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(150f, 70f));
        // The columns meet without overlapping: rank 20 to 170, name 180 to 600, time 600 to 800.
        // Widening one means moving its neighbour.
        item.TextName = Look.Label(row, "TextName", "", Look.BODY, Look.Ink, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(180f, 0f), new Vector2(420f, 70f));
        // A long name shrinks to stay clear of the time.
        (item.TextName.ResizeTextForBestFit, item.TextName.ResizeTextMinSize, item.TextName.ResizeTextMaxSize) = (true, 20, Look.BODY);
        item.TextScore = Look.Label(row, "TextScore", "", Look.BODY, Look.Ink, TextAnchor.MiddleRight, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(200f, 70f));
        return row;
    }
}
