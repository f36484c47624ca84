using Desktop.Scenes;
using Engine;
using Engine.UI;
using Varnholt.Services.Ads.Sdk;

namespace Desktop.Ads;

/// <summary>
/// The simulated network's canvas above every other: a banner panel shows while its view is visible and loaded, a
/// full-screen panel while its ad is open. It outlives the experiences, as the network's views do.
/// </summary>
public sealed class SimulatedAdsOverlay : Behaviour
{
    /// <summary>Above the screens module's curtains and blockers.</summary>
    public const int SORTING_ORDER = 1000;

    readonly List<(ScriptedBannerView View, GameObject Panel)> views = [];
    readonly List<(ScriptedFullScreenAd Ad, GameObject Panel)> fullScreenAds = [];

    public static SimulatedAdsOverlay Create()
    {
        var canvas = SceneKit.Canvas("SimulatedAds", SORTING_ORDER);
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        DontDestroyOnLoad(canvas.GameObject);
        return canvas.GameObject.AddComponent<SimulatedAdsOverlay>();
    }

    public void Add(ScriptedBannerView view) => views.Add((view, Hidden(SimulatedAdPanels.View(Transform, view))));

    public void Add(ScriptedFullScreenAd ad) => fullScreenAds.Add((ad, Hidden(SimulatedAdPanels.FullScreen(Transform, ad))));

    protected internal override void Update()
    {
        foreach (var (view, panel) in views)
            Show(panel, view is { IsVisible: true, IsLoaded: true, IsDestroyed: false });
        foreach (var (ad, panel) in fullScreenAds)
            Show(panel, ad is { IsOpen: true, IsDestroyed: false });
    }

    static void Show(GameObject panel, bool shown)
    {
        if (panel.ActiveSelf != shown)
            panel.SetActive(shown);
    }

    static GameObject Hidden(GameObject panel)
    {
        panel.SetActive(false);
        return panel;
    }
}
