using Engine.UI;
using Game.Online;
using Varnholt.Core;

namespace Game.Overlay;

/// <summary>Collapses the finish banner's mask and puts the banner back in its place, at once.</summary>
public class GHideFinishZone : Gear<SceneGame>
{
    public void Hide()
    {
        Domain.RectTransformMaskFinish.SizeDelta = VriskDef.FINISH_MASK_START_SIZE;
        Domain.RectTransformFinishZone.SetAnchoredPositionY(0f);
    }
}
