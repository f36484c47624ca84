using Engine.Tweens;
using Engine.UI;
using Game.Online;
using Varnholt.Core;

namespace Game.Overlay;

/// <summary>Reveals the finish banner: its mask widens from 0 to 500.</summary>
public class GShowFinishZone : Gear<SceneGame>
{
    public void Show() =>
        Domain.RectTransformMaskFinish.SizeDeltaTo(VriskDef.FINISH_MASK_END_SIZE, VriskDef.FINISH_ANIMATION_TIME).SetEase(Ease.OutQuart);
}
