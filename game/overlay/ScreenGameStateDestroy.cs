/*
 * Hides the ad rotation when the scene is destroyed, whichever step the overlay had reached.
 */
using Varnholt.Core;

namespace Game.Overlay;

public class ScreenGameStateDestroy : SceneStateDestroy<SceneGame>
{
    protected override void EnterScene() => OverlayAds.Rotation.Hide();
}
