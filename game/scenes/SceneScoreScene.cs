/*
 * Builds the score screen's object tree and stores the parts that change later in the SceneScore
 * domain. Build leaves the texts empty and the radar values at 0; ConstructScore fills them when a
 * term is shown, and ChangeUserName drives the name field and its notice. Both reach the widgets
 * only through the domain, so a reference left unset here fails there. Texts are indexed by game
 * number, while chart elements go through ConstructScore.ConvertChartIndex. TermButtons also
 * serves the ranking screen.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Online;
using Game.Score;
using Varnholt.UI;

namespace Game.Scenes;

/// <summary>
/// The score screen: the user name in its field, the three terms with their gliding marker, the radar chart with
/// a game at the end of each axis, and a row per game with its rank among the participants and its result.
/// </summary>
public static class SceneScoreScene
{
    public const string NAME = "SceneScore";
    /// <summary>
    /// Limits only what can be typed; PlayerName.Accept still decides on the finished name in
    /// ChangeUserName.
    /// </summary>
    public const int NAME_CHARACTER_LIMIT = 32;
    public const float CHART_RADIUS = 250f;
    /// <summary>
    /// The chart's centre, measured down from the top: with a radius of 250 it covers -580 to
    /// -1080, which leaves 40 units before the first row.
    /// </summary>
    public const float CHART_Y = -830f;
    public const float ROWS_TOP = -1120f;
    /// <summary>
    /// The step from row to row. The box is 14 units lower than the step, which makes the gap, so
    /// game 4 starts at -1120 - 416 = -1536.
    /// </summary>
    public const float ROW_HEIGHT = 104f;

    /// <summary>Axis 0 points up; the axes go round counter-clockwise.</summary>
    public const float CHART_ANGLE_OFFSET = 90f;

    /// <summary>The web behind the values: full scale, then half of it.</summary>
    static readonly (float Value, Color Colour)[] web = [(1f, Look.Raised), (0.5f, Look.Surface)];

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var domain = root.AddComponent<SceneScoreBehaviour>().Domain;
        var (canvas, area) = Look.ScreenCanvas(root.Transform, 0);
        domain.VCanvasBehaviourArr = [canvas];
        Look.Background(area);
        Look.Text(Look.Box(area, "TextHeader", Look.TopLeft, new Vector2(64f, -54f), new Vector2(600f, 110f)), "Score", Look.HEADING, Look.Ink, TextAnchor.MiddleLeft);

        UserName(area, domain);
        (domain.ButtonTerms, domain.RectTransformButtomTerms, domain.RectTransformSelectedBorder) = TermButtons(area, -396f);
        domain.RadarChart = Chart(area);
        domain.TextRanks = new Text[(int)GameType.Max];
        domain.TextScores = new Text[(int)GameType.Max];
        // The index is the GameType value, and ConstructScore writes the texts by the same index.
        for (var game = 0; game < (int)GameType.Max; game++)
            (domain.TextRanks[game], domain.TextScores[game]) = Row(area, game);
    }

    static void UserName(RectTransform area, SceneScore domain)
    {
        var panel = Look.Box(area, "UserName", Look.Top, new Vector2(0f, -190f), new Vector2(952f, 150f));
        var face = Look.Panel(panel, Look.Surface, Look.RADIUS_BUTTON, raycastTarget: true);
        Look.Label(panel, "TextCaption", "NAME", Look.CAPTION, Look.Muted, TextAnchor.MiddleLeft, Look.TopLeft, new Vector2(44f, -16f), new Vector2(400f, 44f));
        var box = Look.Box(panel, "Field", Look.TopLeft, new Vector2(44f, -60f), new Vector2(864f, 72f));
        // Shows while the field is empty, as it is when no name is stored and ChangeUserName sets
        // the text to "".
        var placeholder = Look.Text(Look.Fill(box, "Placeholder"), "Tap to choose a name", Look.BODY, Look.Faint, TextAnchor.MiddleLeft);
        var text = Look.Text(Look.Fill(box, "Text"), "", Look.BODY, Look.Ink, TextAnchor.MiddleLeft);
        // The whole panel takes the press that starts an edit.
        var field = panel.GameObject.AddComponent<InputField>();
        (field.TextComponent, field.Placeholder, field.TargetGraphic) = (text, placeholder, face);
        (field.CharacterLimit, field.CaretColor, field.CaretWidth) = (NAME_CHARACTER_LIMIT, Look.Ink, 4);
        field.SelectionColor = Look.Raised;
        domain.InputFieldUserName = field;
        // Fits the gap between the name panel, which ends at -340, and the term bar, which starts
        // at -396. It stays empty until ChangeUserName has a refusal or a failure to report.
        domain.TextUserNameNotice = Look.Label(area, "TextUserNameNotice", "", Look.CAPTION, Look.Muted, TextAnchor.MiddleCenter,
            Look.Top, new Vector2(0f, -344f), new Vector2(952f, 46f));
    }

    /// <summary>
    /// A segmented row of the three terms in <see cref="TermType"/> order, with the marker gliding behind the
    /// labels: the term buttons and their rectangles, and the marker.
    /// </summary>
    public static (List<VButton> Buttons, List<RectTransform> Rects, RectTransform Marker) TermButtons(RectTransform area, float top)
    {
        var bar = Look.Box(area, "Terms", Look.Top, new Vector2(0f, top), new Vector2(984f, 112f));
        Look.Panel(bar, Look.Surface, Look.RADIUS_BUTTON);
        // Made before the buttons, because later siblings draw on top and the labels must stay
        // readable over it. It shares the buttons' centre anchor and size, so ConstructScore can
        // move it by copying a button's anchored X.
        var marker = Look.Box(bar, "SelectedBorder", Look.Centre, Vector2.Zero, new Vector2(316f, 88f));
        Look.Rounded(marker, Look.Raised, 30f);
        // Indexed by TermType below, so the order must match the enum, and a term without a label
        // would throw.
        string[] labels = ["Best", "Monthly", "Last Month"];
        var buttons = new List<VButton>();
        var rects = new List<RectTransform>();
        for (var term = 0; term < (int)TermType.Max; term++)
        {
            // 322 is the button's width of 316 plus a gap of 6. Subtracting 1 centres three terms
            // at -322, 0 and 322; another number of terms needs another offset.
            var rect = Look.Box(bar, "ButtonTerm" + (TermType)term, Look.Centre, new Vector2(322f * (term - 1), 0f), new Vector2(316f, 88f));
            // The press area is transparent so that the marker beneath shows through.
            var hit = rect.GameObject.AddComponent<Image>();
            hit.Color = Color.Clear;
            Look.Text(Look.Fill(rect, "Label"), labels[term], Look.BODY, Look.Ink, TextAnchor.MiddleCenter);
            var button = rect.GameObject.AddComponent<VButton>();
            button.TargetGraphic = hit;
            buttons.Add(button);
            rects.Add(rect);
        }
        return (buttons, rects, marker);
    }

    static RadarChart Chart(RectTransform area)
    {
        var size = new Vector2(2f * CHART_RADIUS);
        // Sibling order is draw order: the full web comes first, the half web over it and the
        // value chart last. Reversed, the larger web would cover the smaller.
        foreach (var (value, colour) in web)
        {
            var back = Look.Box(area, "Web" + value, Look.Top, Look.Centre, new Vector2(0f, CHART_Y), size).GameObject.AddComponent<RadarChart>();
            (back.Segment, back.AngleOffset, back.DefaultScale, back.UseDefaultColor, back.DefaultColor) = ((int)GameType.Max, CHART_ANGLE_OFFSET, value, true, colour);
            (back.LineColor, back.LineWidth) = (Look.Faint, 1.5f);
            back.RaycastTarget = false;
        }
        var chart = Look.Box(area, "RadarChart", Look.Top, Look.Centre, new Vector2(0f, CHART_Y), size).GameObject.AddComponent<RadarChart>();
        (chart.Segment, chart.AngleOffset, chart.UseDefaultColor, chart.UseStateLine) = ((int)GameType.Max, CHART_ANGLE_OFFSET, false, false);
        chart.RaycastTarget = false;
        chart.Elements = new RadarChartElement[(int)GameType.Max];
        for (var game = 0; game < (int)GameType.Max; game++)
        {
            // The conversion gives each game a different slot (4, 0, 3, 1, 2), so the loop leaves
            // no element unset. ConstructScore later animates the Value of these elements.
            var element = ConstructScore.ConvertChartIndex(game);
            chart.Elements[element] = new RadarChartElement { Value = 0f, Color = VriskDef.COLOR_GAMES[game] with { A = 0.8f } };
            // Five games lie 72 degrees apart. Game 0 uses element 4: 90 + 288 = 378, that is 18
            // degrees, so its label sits to the right and slightly above the centre, near (287,
            // -737). Game 1 uses element 0 and sits straight up at (0, -528).
            var angle = (CHART_ANGLE_OFFSET + 360f / (int)GameType.Max * element) * Mathf.Deg2Rad;
            var at = new Vector2(0f, CHART_Y) + (CHART_RADIUS + 52f) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The label is anchored to the top but pivoted at its middle, so that its centre, not
            // its upper edge, lies on the computed point.
            Look.Label(area, "Axis" + (GameType)game, ((GameType)game).ToString(), Look.CAPTION, VriskDef.COLOR_GAMES[game], TextAnchor.MiddleCenter,
                Look.Top, at, new Vector2(220f, 46f)).RectTransform.Pivot = Look.Centre;
        }
        return chart;
    }

    static (Text Rank, Text Score) Row(RectTransform area, int game)
    {
        var row = Look.Box(area, "Row" + (GameType)game, Look.Top, new Vector2(0f, ROWS_TOP - ROW_HEIGHT * game), new Vector2(952f, ROW_HEIGHT - 14f));
        Look.Rounded(row, Look.Surface, Look.RADIUS_SMALL);
        var colour = VriskDef.COLOR_GAMES[game];
        Look.Label(row, "TextGame", ((GameType)game).ToString(), Look.BODY, colour, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(260f, 70f));
        // Columns within the 952 wide row: game 40 to 300, rank 320 to 700, score 712 to 912.
        var rank = Look.Label(row, "TextRank", "", Look.BODY, Look.Ink, TextAnchor.MiddleRight, new Vector2(0.5f), new Vector2(34f, 0f), new Vector2(380f, 70f));
        var score = Look.Label(row, "TextScore", "", Look.BODY, colour, TextAnchor.MiddleRight, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(200f, 70f));
        return (rank, score);
    }
}
