/*
 * Builds the bottom navigation on a canvas of its own and hands its buttons and icons to the
 * footer's domain object. Build lays out the bar and its top line, then calls Tab once per slot.
 * Tab returns a button with its pair of icons, which Build stores in matching fields; nothing here
 * reacts to a press or picks the icon to show.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.TabBar;
using Varnholt.UI;

namespace Game.Scenes;

/// <summary>The tab bar: a strip along the bottom of the screen with a tab per screen, each an icon over its name.</summary>
public static class SceneFooterScene
{
    public const string NAME = "SceneFooter";
    public const int SORTING_ORDER = 10;
    public const float HEIGHT = 220f;
    public static readonly Vector2 LOOK_SIZE = new(200f, 120f);

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var domain = root.AddComponent<SceneFooterBehaviour>().Domain;
        var (canvas, area) = Look.ScreenCanvas(root.Transform, SORTING_ORDER);
        domain.VCanvasBehaviourArr = [canvas];

        // Box anchors to a single point, so the anchors are then widened to the whole bottom edge.
        // From there a width of 0 means as wide as the parent, while HEIGHT stays absolute.
        var bar = Look.Box(area, "Bar", Look.Bottom, Look.Bottom, Vector2.Zero, new Vector2(0f, HEIGHT));
        (bar.AnchorMin, bar.AnchorMax) = (Vector2.Zero, new Vector2(1f, 0f));
        // Takes the touches that miss a tab, so nothing under the bar sees them.
        bar.GameObject.AddComponent<Image>().Color = Look.Surface;
        var line = Look.Box(bar, "Line", Look.Top, Look.Top, Vector2.Zero, new Vector2(0f, 2f));
        (line.AnchorMin, line.AnchorMax) = (new Vector2(0f, 1f), Vector2.One);
        line.GameObject.AddComponent<Image>().Color = Look.Raised;

        (domain.ButtonGame, domain.ImageGames) = Tab(bar, 0, "Games", "TabGames");
        (domain.ButtonScore, domain.ImageScores) = Tab(bar, 1, "Score", "TabScore");
        (domain.ButtonRanking, domain.ImageRankings) = Tab(bar, 2, "Ranking", "TabRanking");
    }

    /// <summary>
    /// Slots 0, 1 and 2 are centred at 1/6, 1/2 and 5/6 of the bar's width, so the divisor 3 must
    /// match the number of tabs.
    /// </summary>
    static (VButton Button, Image[] Looks) Tab(RectTransform bar, int slot, string label, string icon)
    {
        var tab = Look.Box(bar, "Tab" + label, new Vector2((slot + 0.5f) / 3f, 0.5f), Vector2.Zero, new Vector2(340f, HEIGHT - 20f));
        var hit = tab.GameObject.AddComponent<Image>();
        // Invisible, but still the graphic that receives the touches for the whole tab, since
        // icons and label take none.
        hit.Color = Color.Clear;
        var on = Look.Icon(tab, "LookOn", icon + "On", Look.Centre, new Vector2(0f, 26f), Look.Ink);
        var off = Look.Icon(tab, "LookOff", icon + "Off", Look.Centre, new Vector2(0f, 26f), Look.Muted);
        Look.Label(tab, "Label", label, Look.CAPTION, Look.Muted, TextAnchor.MiddleCenter, Look.Centre, new Vector2(0f, -64f), new Vector2(320f, 48f));
        var button = tab.GameObject.AddComponent<VButton>();
        button.TargetGraphic = hit;
        // The lit look comes first and the unlit second; both lie on the same spot and are active
        // when built.
        return (button, [on, off]);
    }
}
