using Desktop.Ads;
using Engine;
using Varnholt.Core;
using Varnholt.Services.Ads;
using Varnholt.Services.Ads.Sdk;

namespace Desktop.Scenes;

/// <summary>
/// The game's first scene with every ad type on the simulated network and a panel to load and show each; the
/// Boot experience is empty here, so nothing of the game runs beside it.
/// </summary>
public static class AdsScene
{
    public const string Name = "Ads";

    public static readonly AdsSettings Settings = new()
    {
        AdmobAppId_Android = "dev-app",
        AdMediaBanner = AdMedia.Admob,
        BannerAdmobUnitId_Android = "dev-banner",
        AdMediaRectangle = AdMedia.Admob,
        RectangleAdmobUnitId_Android = "dev-rectangle",
        AdMediaInterstitial = AdMedia.Admob,
        InterstitialAdmobUnitId_Android = "dev-interstitial",
        AdMediaRewardBasedVideo = AdMedia.Admob,
        RewardBasedVideoAdmobUnitId_Android = "dev-rewarded",
    };

    public static void Build(Scene scene)
    {
        Resources.Register("Kernel/Experiences/" + VDef.BOOT_EXPERIENCE_NAME, () => new Experience { Name = VDef.BOOT_EXPERIENCE_NAME });
        Resources.Register(AdsBehaviour.SETTINGS_PATH, () => Settings);
        var network = new SimulatedAdNetwork();
        AdsSdk.Current = network;
        Game.Scenes.FirstScene.Build(scene);
        AdsDevPanel.Build(network);
    }
}
