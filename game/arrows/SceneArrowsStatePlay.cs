using Engine;
using Engine.Tweens;
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Arrows;

public class SceneArrowsStatePlay : BaseState<SceneArrows>
{
    public const float BGM_FADE_TIME = 0.5f;

    public override void Enter()
    {
        Domain.StartTime = Time.CurrentTime;
        Domain.IsAnimationLock = false;
        Domain.SoundHandlerBGM = GameScene.Sound.PlayBGM(SoundType.BGM_0000_0002, 1f);
        Domain.AddGear<GUpdateInPlay>();
        Domain.AddGear<GSwipeInPlay>();
        Domain.AddGear<NextRotation>();
        Domain.Gear<NextRotation>()!.Invoke();
    }

    public override void Exit()
    {
        Domain.SoundHandlerBGM?.Stop(BGM_FADE_TIME);
        // Leaving mid-animation (the scene unloaded) must not let a finishing tween call into removed gears.
        Tween.KillTweensOf(Domain.GameObjectArrow.Transform);
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<IGSwipe>();
        Domain.RemoveGear<NextRotation>();
    }
}
