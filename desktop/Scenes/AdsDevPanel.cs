/*
 * Drives the ads domain by hand and shows what it does. Build lays out the canvas and subscribes
 * the panel to the network's notifications. Update then polls until the ads domain reaches its run
 * state and calls Prepare once, which sets the flag that Gear checks. Until then the ad buttons do
 * nothing and the text stays empty, while the lamp, the tap target and the fill-rate button
 * already work.
 */
using Desktop.Ads;
using Engine;
using Engine.UI;
using Varnholt.Core;
using Varnholt.Services.Ads;

namespace Desktop.Scenes;

/// <summary>
/// Buttons that load, show and hide each ad type of the ads domain, a lamp that is red while the touch blocker is on,
/// a tap target that turns green when a click reaches it, and the ads' states and latest notifications.
/// </summary>
public sealed class AdsDevPanel : Behaviour
{
    public const int SORTING_ORDER = 10;
    const string PLACEMENT = "Default";

    static readonly Color Idle = new(0.7f, 0.7f, 0.72f);
    static readonly Color Tapped = new(0.2f, 0.8f, 0.3f);
    static readonly Color BlockerOn = new(0.9f, 0.2f, 0.2f);
    static readonly Color BlockerOff = new(0.2f, 0.8f, 0.3f);
    /// <summary>
    /// Stepped through by index; entry 0 matches the caption the button starts with, and the
    /// network is given a rate only from the first press on.
    /// </summary>
    static readonly double[] FillRates = [1, 0.5, 0];

    readonly Queue<string> notifications = new();
    SimulatedAdNetwork network = null!;
    Image lamp = null!;
    Button tapTarget = null!;
    Text fillCaption = null!;
    Text states = null!;
    Text lines = null!;
    int taps;
    int fillIndex;
    /// <summary>
    /// Null until a rewarded show has reported back, so the states line can tell "no reward" from
    /// "no result yet".
    /// </summary>
    bool? lastReward;
    bool prepared;

    public static void Build(SimulatedAdNetwork network)
    {
        var canvas = SceneKit.Canvas("AdsDevPanel", SORTING_ORDER);
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        var root = canvas.Transform;
        SceneKit.Fill("Background", root).GameObject.AddComponent<Image>().Color = new Color(0.16f, 0.18f, 0.24f);
        var panel = canvas.GameObject.AddComponent<AdsDevPanel>();
        panel.network = network;
        // Only notifications raised after this point are listed.
        network.Notified += panel.Notified;

        // The gear is looked up at each click, not while building, since it can't be had before
        // Prepare has run.
        Cell(root, 0, 840f, "Banner load", () => panel.Banner()?.Load());
        Cell(root, 1, 840f, "Banner show", () => panel.Banner()?.Show(PLACEMENT));
        Cell(root, 2, 840f, "Banner hide", () => panel.Banner()?.Hide());
        Cell(root, 0, 770f, "Rect load", () => panel.Rectangle()?.Load());
        Cell(root, 1, 770f, "Rect show", () => panel.Rectangle()?.Show(PLACEMENT));
        Cell(root, 2, 770f, "Rect hide", () => panel.Rectangle()?.Hide());
        Cell(root, 0, 700f, "Inter load", () => panel.Gear<IGInterstitial>()?.Load());
        Cell(root, 1, 700f, "Inter show", () => panel.Gear<GInterstitialHelper>()?.Show(PLACEMENT));
        Cell(root, 0, 630f, "Reward load", () => panel.Gear<IGRewardBasedVideo>()?.Load());
        Cell(root, 1, 630f, "Reward show", () => panel.Gear<GRewardBasedVideoHelper>()?.Show(PLACEMENT, rewarded => panel.lastReward = rewarded));
        // The button's own text is kept so that NextFillRate can rewrite it.
        panel.fillCaption = Cell(root, 0, 560f, "Fill 100%", panel.NextFillRate).GetComponentInChildren<Text>()!;
        panel.tapTarget = Cell(root, 1, 560f, "Tap test", panel.Tap);
        panel.lamp = SceneKit.Image("Lamp", root, new Vector2(445f, 560f), new Vector2(40f, 40f), BlockerOff);
        panel.states = SceneKit.Label("States", root, new Vector2(270f, 500f), new Vector2(520f, 28f), "", 18, Color.White);
        panel.lines = SceneKit.Label("Notifications", root, new Vector2(270f, 440f), new Vector2(520f, 84f), "", 18, Color.White);
        panel.lines.VerticalOverflow = VerticalWrapMode.Overflow;
    }

    /// <summary>A button in one of three columns, centred at x 95, 270 and 445.</summary>
    static Button Cell(Transform root, int column, float y, string caption, Action onClick) =>
        SceneKit.Button(caption, root, new Vector2(95f + 175f * column, y), new Vector2(160f, 56f), Idle, caption, onClick);

    /// <summary>
    /// Runs the lamp on every frame but the texts only once prepared, because they read the ad
    /// gears without a null check.
    /// </summary>
    protected internal override void Update()
    {
        var ads = V.Domain<Varnholt.Services.Ads.Ads>();
        if (!prepared && ads?.CurrentState is AdsStateRun)
            Prepare(ads);
        // Comparing with true makes a missing domain count as not blocked.
        var blocked = V.Domain<Vistra>()?.ImageSystemTouchBlocker.Enabled == true;
        lamp.Color = blocked ? BlockerOn : BlockerOff;
        if (!prepared)
            return;
        states.Value = $"Banner {Banner()!.AdStateCurrent} · Rect {Rectangle()!.AdStateCurrent} · Inter {Gear<IGInterstitial>()!.AdStateCurrent} · Reward {Gear<IGRewardBasedVideo>()!.AdStateCurrent}"
            + (lastReward is { } reward ? (reward ? " (rewarded)" : " (no reward)") : "");
        lines.Value = string.Join("\n", notifications);
    }

    /// <summary>The banner goes to the top, so that it and the bottom rectangle can be seen together.</summary>
    void Prepare(Varnholt.Services.Ads.Ads ads)
    {
        // Set first: it stops Update from preparing twice and lets Gear return gears from here on.
        prepared = true;
        ads.AddGear<GInterstitialHelper>();
        ads.AddGear<GRewardBasedVideoHelper>();
        var banner = ads.Gear<IGBanner>()!;
        // The existing banner is destroyed before another is created at the new position.
        banner.Destroy();
        banner.Create(AdBannerPosition.Top);
    }

    IGBanner? Banner() => Gear<IGBanner>();

    IGRectangle? Rectangle() => Gear<IGRectangle>();

    /// <summary>
    /// Returns null before Prepare even if the domain already has the gear, so callers use the
    /// null-conditional operator to turn early clicks into no-ops.
    /// </summary>
    T? Gear<T>() where T : class, IGear => prepared ? V.Domain<Varnholt.Services.Ads.Ads>()?.Gear<T>() : null;

    void Notified(string line)
    {
        // The frame number tells apart equal notifications; a fourth entry pushes out the oldest,
        // leaving three lines.
        notifications.Enqueue($"frame {Time.FrameCount}: {line}");
        while (notifications.Count > 3)
            notifications.Dequeue();
    }

    void Tap()
    {
        // The colour stays after the first tap, so the count is what shows later ones.
        taps++;
        ((Image)tapTarget.TargetGraphic!).Color = Tapped;
        tapTarget.GetComponentInChildren<Text>()!.Value = $"Tapped {taps}";
    }

    void NextFillRate()
    {
        // Wraps round: from index 0 the presses give 50%, 0%, then 100% again.
        fillIndex = (fillIndex + 1) % FillRates.Length;
        network.FillRate = FillRates[fillIndex];
        fillCaption.Value = $"Fill {FillRates[fillIndex] * 100:0}%";
    }
}
