/*
 * Builds the widget gallery in two stages. RegisterPage has to run before the switch to the
 * gallery: it registers an experience under the gallery's name, and the page scene which that
 * experience lists. Build makes the first scene, which leads there, and BuildPage then lays out
 * one canvas, a section per helper method. SceneKit.Box and Label place a rectangle's middle from
 * the parent's lower-left corner, while Centred starts from the parent's middle. The carousel is
 * made before the step buttons and GalleryStart, because they hold a reference to it.
 */
using Engine;
using Engine.UI;
using Varnholt.Core;
using Varnholt.UI;
using MovementType = Varnholt.UI.ScrollRectInsideCarousel.MovementType;

namespace Desktop.Scenes;

/// <summary>
/// The widget gallery, an experience of its own started from the game's first scene (the carousel takes its
/// scale from the screens module): a carousel of five cards, each a page with a vertical list; an animated radar
/// chart and polygons; both spinners and a shine sweep; a slider in each direction. Canvas units are those of
/// the game's 1080 x 1920 reference, half a pixel each in the default window.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>The experience and its one scene.</summary>
    public const string PageName = "GalleryPage";

    /// <summary>
    /// Loaded once by BuildPage for both spinners; a null result is handed on to them as it is.
    /// </summary>
    public const string ColorListPath = "UI/SpinnerColors";

    /// <summary>The cards' header colours, by item index.</summary>
    public static readonly Color[] CardColors =
    [
        new(0.85f, 0.25f, 0.25f), new(0.95f, 0.6f, 0.15f), new(0.3f, 0.7f, 0.3f), new(0.25f, 0.45f, 0.9f), new(0.65f, 0.3f, 0.85f),
    ];

    /// <summary>The first row of every list; the rows after it alternate two greys.</summary>
    public static readonly Color FirstRowColor = new(0.95f, 0.85f, 0.3f);

    /// <summary>
    /// Ten rows of 120 make a list 1200 tall in a view 480 tall, so 720 units are left to scroll.
    /// </summary>
    public const int RowCount = 10;
    public const float RowHeight = 120f;

    static readonly Vector2 Reference = new(1080f, 1920f);
    static readonly Color Ink = new(0.92f, 0.93f, 0.96f);

    /// <summary>The first scene: the game's, switching to the gallery after Boot.</summary>
    public static void Build(Scene scene) => FirstScene.Build(scene, Name);

    /// <summary>The gallery's experience and its page.</summary>
    public static void RegisterPage()
    {
        // The key ends in the same Name that Build passes to FirstScene, and the scene path must
        // match the name registered on the next line.
        Resources.Register(VistraStateReady.EXPERIENCES_PATH + Name, () => new Experience { Name = Name, ScenePaths = [PageName] });
        SceneManager.Register(PageName, _ => BuildPage());
    }

    static void BuildPage()
    {
        var canvas = SceneKit.Canvas("Gallery", reference: Reference);
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var root = canvas.Transform;
        SceneKit.Fill("Background", root).GameObject.AddComponent<Image>().Color = new Color(0.11f, 0.13f, 0.18f);
        SceneKit.Label("Title", root, new Vector2(540f, 1870f), new Vector2(1000f, 80f), "Widget gallery", 48, Ink);
        var carousel = BuildCarousel(root);
        BuildStepButtons(root, carousel);
        BuildRadar(root);
        BuildPolygons(root);
        var colors = Resources.Load<ColorList>(ColorListPath);
        BuildSpinnerDefault(root, colors);
        BuildCradle(root, colors);
        BuildShine(root);
        BuildSliders(root);
        canvas.GameObject.AddComponent<GalleryStart>().Carousel = carousel;
    }

    // Cards 600 x 560, 40 apart, centred at (540, 1500): a header strip in the card's colour over a list.
    static Carousel BuildCarousel(Transform root)
    {
        var area = SceneKit.Box("Carousel", root, new Vector2(540f, 1500f), new Vector2(1080f, 600f));
        // Kept inactive until the card template, its list and the carousel's fields are all set,
        // so that the carousel does not come alive half built.
        area.GameObject.SetActive(false);
        area.GameObject.AddComponent<Image>().Color = new Color(0.16f, 0.19f, 0.26f);
        var slideArea = SceneKit.Box("SlideArea", area, new Vector2(540f, 300f), new Vector2(1080f, 600f));
        // The area is 1080 wide and the card 600, which leaves 240 on each side; less the interval
        // of 40, 200 units of each neighbouring card show.
        var card = Centred("Card", slideArea, new Vector2(600f, 560f));
        card.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.22f, 0.28f);
        card.GameObject.AddComponent<CarouselItem>();
        // The anchors set next span the card's top edge, so the width of 0 means the card's full
        // 600, and the pivot at the top makes the strip hang 80 down from that edge.
        var header = Centred("Header", card, new Vector2(0f, 80f));
        (header.AnchorMin, header.AnchorMax, header.Pivot) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
        // The colour here and the name below stay unset on the template, since they differ from
        // card to card.
        header.GameObject.AddComponent<Image>();
        SceneKit.Label("Name", header, new Vector2(300f, 40f), new Vector2(560f, 70f), "", 40, Color.White);
        // The item count is taken from CardColors, so adding a colour there also adds a card.
        var carousel = area.GameObject.AddComponent<Carousel>();
        (carousel.RectTransformSlideArea, carousel.PrefabItem, carousel.RectTransformItem) = (slideArea, card.GameObject, card);
        (carousel.ItemCount, carousel.ItemInterval) = (CardColors.Length, 40f);
        // The list needs the carousel for its own reference to it, and has to be on the template
        // before the activation below.
        BuildList(card, carousel);
        area.GameObject.SetActive(true);
        return carousel;
    }

    // The page below the header: a clipping view with a vertical bar at its right edge and rows hanging from its top.
    static void BuildList(RectTransform card, Carousel carousel)
    {
        // The view stretches over the card, 80 shorter and moved down by 40: 560 - 80 = 480 tall,
        // with its top just under the header and its bottom on the card's lower edge.
        var view = Centred("List", card, Vector2.Zero);
        (view.AnchorMin, view.AnchorMax, view.SizeDelta, view.AnchoredPosition) = (Vector2.Zero, Vector2.One, new Vector2(0f, -80f), new Vector2(0f, -40f));
        view.GameObject.AddComponent<Image>().Color = new Color(0.14f, 0.15f, 0.2f);
        view.GameObject.AddComponent<RectMask2D>();
        // The content is 600 - 24 = 576 wide and shifted left by 12, so it starts at the view's
        // left edge and leaves 24 free at the right for the bar. Its pivot is at the top, so the
        // rows are measured downwards from there.
        var content = Centred("Content", view, new Vector2(-24f, RowCount * RowHeight));
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.AnchoredPosition) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(-12f, 0f));
        for (var i = 0; i < RowCount; i++)
        {
            var color = i == 0 ? FirstRowColor : i % 2 == 1 ? new Color(0.32f, 0.34f, 0.4f) : new Color(0.24f, 0.26f, 0.32f);
            // Each row is 8 smaller than its slot and starts 4 below the slot's top, which leaves
            // gaps of 8 between rows. Row1, for example, runs from 124 to 236 below the top of the
            // content.
            var row = Centred($"Row{i}", content, new Vector2(-8f, RowHeight - 8f));
            (row.AnchorMin, row.AnchorMax, row.Pivot, row.AnchoredPosition) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -i * RowHeight - 4f));
            row.GameObject.AddComponent<Image>().Color = color;
            // The label is placed at zero from the row's corner; moving both anchors to the middle
            // turns that same zero offset into the row's centre.
            var label = SceneKit.Label("Label", row, Vector2.Zero, new Vector2(300f, 80f), $"Row {i + 1}", 36, i == 0 ? new Color(0.2f, 0.15f, 0f) : Ink);
            (label.RectTransform.AnchorMin, label.RectTransform.AnchorMax) = (new Vector2(0.5f), new Vector2(0.5f));
        }
        // The bar is 16 wide and ends 4 short of the view's right edge, within the 24 left free by
        // the content. It is 480 - 16 = 464 tall, so 8 stay clear at each end.
        var bar = Centred("Scrollbar", view, new Vector2(16f, -16f));
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot, bar.AnchoredPosition) = (new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-4f, 0f));
        bar.GameObject.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.14f);
        var handle = SceneKit.Fill("Handle", SceneKit.Fill("Sliding Area", bar));
        handle.GameObject.AddComponent<Image>().Color = new Color(0.7f, 0.72f, 0.8f);
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        (scrollbar.HandleRect, scrollbar.Direction) = (handle, ScrollbarDirection.BottomToTop);
        var list = view.GameObject.AddComponent<ScrollRectInsideCarousel>();
        (list.Carousel, list.content, list.horizontal, list.movementType) = (carousel, content, false, MovementType.Elastic);
        list.verticalScrollbar = scrollbar;
    }

    static void BuildStepButtons(Transform root, Carousel carousel)
    {
        // The buttons lie evenly about the page's middle at 540: one from 290 to 510, the other
        // from 570 to 790.
        foreach (var (name, x, step) in new[] { ("Previous", 400f, -1), ("Next", 680f, 1) })
        {
            var rect = SceneKit.Box(name, root, new Vector2(x, 1150f), new Vector2(220f, 90f));
            rect.GameObject.AddComponent<Image>().Color = new Color(0.3f, 0.36f, 0.5f);
            SceneKit.Label("Label", rect, new Vector2(110f, 45f), new Vector2(200f, 80f), step < 0 ? "前へ" : "次へ", 40, Ink);
            var button = rect.GameObject.AddComponent<VButton>();
            button.Motion = Motion.Puru;
            // The target is worked out at the click, not when the button is built, so each press
            // steps from where the carousel is then. The offset is taken off ShiftIndex's result
            // before SetIndex gets it.
            button.OnClick.AddListener(() => carousel.SetIndex(carousel.ShiftIndex(step) - carousel.OffsetIndex));
        }
    }

    static void BuildRadar(Transform root)
    {
        SceneKit.Label("Radar label", root, new Vector2(270f, 1060f), new Vector2(400f, 50f), "RadarChart", 32, Ink);
        var chart = SceneKit.Box("Radar", root, new Vector2(270f, 820f), new Vector2(400f, 400f)).GameObject.AddComponent<RadarChart>();
        (chart.Segment, chart.UseDefaultColor, chart.AngleOffset, chart.LineWidth) = (5, false, 90f, 1.5f);
        chart.LineColor = new Color(1f, 1f, 1f, 0.8f);
        // One element for each card colour, five in all, which has to agree with the segment count
        // above. The array is set before GalleryRadarWave is added, because that goes through it
        // on every update.
        chart.Elements = [.. CardColors.Select(c => new RadarChartElement { Color = c })];
        chart.GameObject.AddComponent<GalleryRadarWave>().Chart = chart;
    }

    static void BuildPolygons(Transform root)
    {
        SceneKit.Label("Polygon label", root, new Vector2(800f, 1060f), new Vector2(400f, 50f), "Polygon", 32, Ink);
        var pentagon = SceneKit.Box("Pentagon", root, new Vector2(690f, 900f), new Vector2(180f, 180f)).GameObject.AddComponent<Polygon>();
        pentagon.Color = new Color(0.3f, 0.8f, 0.9f);
        pentagon.DrawPolygon(5);
        // The fill, thickness and colour are set before DrawPolygon is called.
        var ring = SceneKit.Box("Ring", root, new Vector2(910f, 900f), new Vector2(180f, 180f)).GameObject.AddComponent<Polygon>();
        (ring.Color, ring.Fill, ring.Thickness) = (new Color(0.95f, 0.5f, 0.4f), false, 18f);
        ring.DrawPolygon(6);
        var star = SceneKit.Box("Star", root, new Vector2(800f, 700f), new Vector2(180f, 180f)).GameObject.AddComponent<Polygon>();
        star.Color = new Color(0.95f, 0.85f, 0.3f);
        // Ten corners alternate between radius 1 and 0.45, which gives a star of five points. The
        // eleventh value repeats the first, so the outline ends at the radius it began with.
        star.DrawPolygon(10, [1f, 0.45f, 1f, 0.45f, 1f, 0.45f, 1f, 0.45f, 1f, 0.45f, 1f], 90f);
    }

    static void BuildSpinnerDefault(Transform root, ColorList? colors)
    {
        SceneKit.Label("Spinner label", root, new Vector2(150f, 560f), new Vector2(280f, 50f), "SpinnerDefault", 28, Ink);
        var spinner = SceneKit.Box("SpinnerDefault", root, new Vector2(150f, 430f), new Vector2(140f, 140f));
        var icon = Centred("Icon", spinner, new Vector2(140f, 140f));
        for (var i = 0; i < 8; i++)
        {
            var spoke = Centred($"Spoke{i}", icon, new Vector2(14f, 40f));
            // The spoke is turned and moved by the same angle, in degrees here and in radians
            // below, so that it points away from the centre. Spoke2, at 90 degrees, has its middle
            // at (-48, 0).
            spoke.LocalEulerAngles = new Vector3(0f, 0f, i * 45f);
            spoke.LocalPosition = Vector3.Transform(new Vector3(0f, 48f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 4f));
            // Opacity rises from 0.3 on the first spoke to 0.93 on the last, so that the turning
            // can be seen on otherwise equal spokes.
            spoke.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.3f + i * 0.09f);
        }
        // The step angle equals the spacing of the spokes, 360 / 8 = 45, so each step puts every
        // spoke where its neighbour was.
        var component = spinner.GameObject.AddComponent<SpinnerDefault>();
        (component.RectTransformMainIcon, component.TransitiveColors, component.TimeStep, component.StepAngle) = (icon, colors, 0.08f, -45f);
    }

    static void BuildCradle(Transform root, ColorList? colors)
    {
        SceneKit.Label("Cradle label", root, new Vector2(420f, 560f), new Vector2(280f, 50f), "NewtonsCradle", 28, Ink);
        var spinner = SceneKit.Box("SpinnerNewtonsCradle", root, new Vector2(420f, 430f), new Vector2(160f, 160f));
        var first = Ball("First", spinner);
        var template = Ball("Element", spinner).GameObject.AddComponent<SpinnerNewtonsCradleElement>();
        var center = SceneKit.Label("Center", spinner, new Vector2(80f, 80f), new Vector2(120f, 60f), "...", 32, Ink);
        var cradle = spinner.GameObject.AddComponent<SpinnerNewtonsCradle>();
        (cradle.FirstElement, cradle.ElementTemplate, cradle.TextCenter, cradle.TransitiveColors) = (first, template, center, colors);
    }

    // A turning element: a rectangle on the spinner's centre carrying a dot on its rim.
    static RectTransform Ball(string name, RectTransform spinner)
    {
        // The arm has the spinner's size and centre, so turning it carries the dot round a circle
        // of radius 64. The dot's outer edge reaches 64 + 13 = 77, inside the half-width of 80.
        var arm = Centred(name, spinner, new Vector2(160f, 160f));
        var dot = Centred("Dot", arm, new Vector2(26f, 26f));
        dot.AnchoredPosition = new Vector2(0f, 64f);
        dot.GameObject.AddComponent<Image>();
        return arm;
    }

    static void BuildShine(Transform root)
    {
        SceneKit.Label("Shine label", root, new Vector2(800f, 560f), new Vector2(300f, 50f), "Shiny", 28, Ink);
        var plate = SceneKit.Box("Plate", root, new Vector2(800f, 430f), new Vector2(380f, 120f));
        plate.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.35f, 0.75f);
        // Clips the shine to the plate, so it shows only while it crosses.
        plate.GameObject.AddComponent<RectMask2D>();
        // The shine travels from -240 to 240 across a plate that ends at -190 and 190. Tilted by
        // 20 degrees, it reaches about 48 sideways within the plate's height, so at both ends it
        // lies just out of sight.
        var shine = Centred("Shine", plate, new Vector2(50f, 200f));
        (shine.AnchoredPosition, shine.LocalEulerAngles) = (new Vector2(-240f, 0f), new Vector3(0f, 0f, -20f));
        shine.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.55f);
        var shiny = plate.GameObject.AddComponent<Shiny>();
        (shiny.RecTrImageShine, shiny.XPosEnd, shiny.Duration, shiny.Delay) = (shine, 240f, 0.7f, 0.8f);
    }

    static void BuildSliders(Transform root)
    {
        SceneKit.Label("Slider label", root, new Vector2(540f, 330f), new Vector2(400f, 50f), "SliderEx", 28, Ink);
        Slider(root, "LeftToRight", SlideDirection.LeftToRight, new Vector2(280f, 240f), new Vector2(420f, 36f), 0.3f);
        Slider(root, "RightToLeft", SlideDirection.RightToLeft, new Vector2(280f, 140f), new Vector2(420f, 36f), 0.3f);
        Slider(root, "BottomToTop", SlideDirection.BottomToTop, new Vector2(760f, 180f), new Vector2(36f, 220f), 0.7f);
        Slider(root, "TopToBottom", SlideDirection.TopToBottom, new Vector2(900f, 180f), new Vector2(36f, 220f), 0.7f);
    }

    static void Slider(Transform root, string name, SlideDirection direction, Vector2 centre, Vector2 size, float value)
    {
        var rect = SceneKit.Box(name, root, centre, size);
        rect.GameObject.AddComponent<Image>().Color = new Color(0.25f, 0.27f, 0.34f);
        var fill = SceneKit.Fill("Fill", SceneKit.Fill("Fill Area", rect));
        fill.GameObject.AddComponent<Image>().Color = new Color(0.35f, 0.75f, 0.5f);
        var handle = SceneKit.Fill("Handle", SceneKit.Fill("Handle Slide Area", rect));
        // On a rectangle that fills its parent this is added to the parent's size: across a track
        // 36 thick, the handle becomes 36 + 44 = 80.
        handle.SizeDelta = new Vector2(44f, 44f);
        handle.GameObject.AddComponent<Image>().Color = Color.White;
        var slider = rect.GameObject.AddComponent<SliderEx>();
        (slider.SlideDirection, slider.FillRect, slider.HandleRect) = (direction, fill, handle);
        // Set last, once the slider has its direction, fill and handle to show the value with.
        slider.SliderValue = value;
    }

    /// <summary>A rectangle of <paramref name="size"/> on the middle of its parent.</summary>
    static RectTransform Centred(string name, Transform parent, Vector2 size)
    {
        // Box puts the middle at zero from the parent's lower-left corner, and the anchors then
        // move that zero to the parent's middle. Callers that set other anchors afterwards keep
        // the size as a difference from the span between them.
        var rect = SceneKit.Box(name, parent, Vector2.Zero, size);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        return rect;
    }
}
