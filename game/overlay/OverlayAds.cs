using Game.Boot;
using Varnholt.Core;
using Varnholt.Services.Ads;

namespace Game.Overlay;

/// <summary>What the overlay uses of the ads domain: the game's rectangle rotation and the interstitial helper the boot added.</summary>
static class OverlayAds
{
    public const string PLACEMENT_NAME = "Default";

    static Ads Domain => V.Domain<Ads>() ?? throw new InvalidOperationException("The overlay needs the ads module.");

    public static TrapRectangleManager Rotation =>
        Domain.Gear<TrapRectangleManager>() ?? throw new InvalidOperationException("The boot has not added the rectangle rotation.");

    public static GInterstitialHelper Interstitial =>
        Domain.Gear<GInterstitialHelper>() ?? throw new InvalidOperationException("The boot has not added the interstitial helper.");
}
