using Engine.UI;
using Varnholt.Core;

namespace Game.Overlay;

/// <summary>The result panel a screen height below its place, the close button back, no rectangle ad shown.</summary>
public class GHideResultZone : Gear<SceneGame>
{
    public void Hide()
    {
        OverlayAds.Rotation.Hide();
        Domain.ButtonClose.GameObject.SetActive(true);
        Domain.RectTransformResultZone.SetAnchoredPositionY(-ScreenHeight);
        Domain.GoTrapZone.SetActive(false);
    }

    /// <summary>The screen's height in canvas units.</summary>
    public static float ScreenHeight => V.Domain<Vistra>()!.RealResolutionCurrent.Y;
}
