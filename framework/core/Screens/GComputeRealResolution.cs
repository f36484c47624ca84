/*
 * Measures the system root's rectangle, stores it as the portrait and landscape resolutions, and
 * derives from them the screen ratio that picks the resolution category.
 */
using Engine;

namespace Varnholt.Core;

public class GComputeRealResolution : Gear<Vistra>
{
    public void Compute()
    {
        var size = Domain.RecTrSystemRoot.Rect.Size;
        var measured = new System.Numerics.Vector2(MathF.Floor(size.X), MathF.Floor(size.Y));
        // The other orientation is not measured but taken as the same sides exchanged: 1080.6 x
        // 2340.2 gives 1080 x 2340 and 2340 x 1080.
        var swapped = new System.Numerics.Vector2(measured.Y, measured.X);
        switch (Screen.Orientation)
        {
            case ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown:
                Domain.RealResolutionPortrait = measured;
                Domain.RealResolutionLandscape = swapped;
                break;
            case ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight:
                Domain.RealResolutionLandscape = measured;
                Domain.RealResolutionPortrait = swapped;
                break;
            // Any other orientation leaves the stored resolutions and ratio as they were and
            // classes the screen by that earlier ratio.
            default:
                DetectScreenType();
                return;
        }
        Domain.ScreenRatio = Ratio(Domain.RealResolutionPortrait);
        DetectScreenType();
    }

    /// <summary>
    /// Reads the stored ratio without measuring; a ratio exactly at the limit still counts as
    /// Normal.
    /// </summary>
    public void DetectScreenType() =>
        Domain.ResolutionCategory = Domain.ScreenRatio > VDef.OVER_FULL_HD_SCREEN_RATIO
            ? ResolutionCategory.AllScreenDisplay_Android
            : ResolutionCategory.Normal;

    // Long side over short side, so a tall screen started sideways is classed as when upright; an empty side gives 0, not NaN.
    static double Ratio(System.Numerics.Vector2 portrait)
    {
        double longSide = MathF.Max(portrait.X, portrait.Y);
        double shortSide = MathF.Min(portrait.X, portrait.Y);
        return shortSide > 0 ? longSide / shortSide : 0;
    }
}
