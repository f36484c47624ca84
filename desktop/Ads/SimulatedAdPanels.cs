using Desktop.Scenes;
using Engine;
using Engine.UI;
using Varnholt.Services.Ads.Sdk;

namespace Desktop.Ads;

/// <summary>The simulated ads' panels, in the 540 x 960 canvas: framed, captioned "Test ad" with the unit id.</summary>
static class SimulatedAdPanels
{
    public const string CAPTION = "Test ad";
    public const string VISIT_ADVERTISER = "Visit advertiser";

    public static readonly Color Frame = new(0.30f, 0.50f, 0.95f);
    public static readonly Color Paper = new(0.95f, 0.94f, 0.88f);
    public static readonly Color Backdrop = new(0.08f, 0.09f, 0.13f);

    static readonly Color Ink = new(0.15f, 0.15f, 0.2f);
    static readonly Color ButtonColor = new(0.80f, 0.86f, 1f);
    static readonly Vector2 ScreenSize = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>A banner of 480 x 75 or a medium rectangle of 450 x 375 at the top, the centre or the bottom.</summary>
    public static GameObject View(Transform parent, ScriptedBannerView view)
    {
        var size = view.Size == AdSize.Banner ? new Vector2(480f, 75f) : new Vector2(450f, 375f);
        var y = view.Position switch
        {
            AdPosition.Top => ScreenSize.Y - size.Y / 2f,
            AdPosition.Center => ScreenSize.Y / 2f,
            _ => size.Y / 2f,
        };
        var card = Card("View " + view.UnitId, parent, new Vector2(ScreenSize.X / 2f, y), size);
        var small = view.Size == AdSize.Banner;
        SceneKit.Label("Caption", card, new Vector2(size.X * 0.3f, size.Y * (small ? 0.68f : 0.8f)), new Vector2(size.X * 0.6f, 30f), CAPTION, small ? 22 : 36, Ink);
        SceneKit.Label("UnitId", card, new Vector2(size.X * 0.3f, size.Y * (small ? 0.3f : 0.65f)), new Vector2(size.X * 0.6f, 24f), view.UnitId, 16, Ink);
        SceneKit.Button("VisitAdvertiser", card, new Vector2(size.X * 0.78f, small ? size.Y / 2f : size.Y * 0.2f), new Vector2(size.X * 0.38f, small ? 50f : 60f),
            ButtonColor, VISIT_ADVERTISER, view.Click);
        return card.GameObject;
    }

    /// <summary>
    /// A panel over the whole window that takes every click, with a close button; an interstitial offers a visit of
    /// the advertiser, a rewarded ad a progress bar with the reward at its end.
    /// </summary>
    public static GameObject FullScreen(Transform parent, ScriptedFullScreenAd ad)
    {
        var backdrop = SceneKit.Fill("FullScreen " + ad.UnitId, parent).GameObject.AddComponent<Image>();
        backdrop.Color = Backdrop;
        var card = Card("Card", backdrop.Transform, ScreenSize / 2f, new Vector2(440f, 620f));
        SceneKit.Label("Caption", card, new Vector2(220f, 540f), new Vector2(400f, 60f), CAPTION, 48, Ink);
        SceneKit.Label("UnitId", card, new Vector2(220f, 480f), new Vector2(400f, 30f), ad.UnitId, 20, Ink);
        SceneKit.Button("Close", backdrop.Transform, new Vector2(ScreenSize.X - 40f, ScreenSize.Y - 40f), new Vector2(60f, 60f), ButtonColor, "×", () => ad.Close());
        switch (ad)
        {
            case ScriptedInterstitialAd interstitial:
                SceneKit.Button("VisitAdvertiser", card, new Vector2(220f, 120f), new Vector2(300f, 70f), ButtonColor, VISIT_ADVERTISER, interstitial.Click);
                break;
            case ScriptedRewardedAd rewarded:
                RewardBar(card, rewarded);
                break;
        }
        return backdrop.GameObject;
    }

    static void RewardBar(Transform card, ScriptedRewardedAd ad)
    {
        var track = SceneKit.Image("Track", card, new Vector2(220f, 200f), new Vector2(360f, 30f), new Color(0.75f, 0.75f, 0.72f));
        var fill = SceneKit.Image("Fill", track.Transform, new Vector2(180f, 15f), new Vector2(360f, 30f), Frame);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var progress = card.GameObject.AddComponent<SimulatedRewardProgress>();
        progress.Ad = ad;
        progress.Fill = fill;
        progress.Label = SceneKit.Label("Reward", card, new Vector2(220f, 140f), new Vector2(400f, 40f), "", 24, Ink);
    }

    /// <summary>A paper rectangle inside a frame of 4 units; its children are placed in its own units.</summary>
    static Transform Card(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var frame = SceneKit.Image(name, parent, centre, size, Frame);
        SceneKit.Image("Paper", frame.Transform, size / 2f, size - new Vector2(8f), Paper);
        return frame.Transform;
    }
}
