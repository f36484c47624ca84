/*
 * Starts the clock, the music and the gears for updating, judging and drawing arrows on entry, and
 * takes them down again on exit.
 */
using Engine;
using Engine.Tweens;
using Varnholt.Core;

namespace Game.Arrows;

public class SceneArrowsStatePlay : BaseState<SceneArrows>
{
    public override void Enter()
    {
        Domain.StartTime = Time.CurrentTime;
        // Killing a tween on exit skips Swiped, so the lock could still be set from an earlier
        // play.
        Domain.IsAnimationLock = false;
        Domain.SoundHandlerBGM = GameScene.PlayMusic();
        Domain.AddGear<GUpdateInPlay>();
        Domain.AddGear<GSwipeInPlay>();
        Domain.AddGear<NextRotation>();
        // Draws the first arrow; Swiped draws the later ones.
        Domain.Gear<NextRotation>()!.Invoke();
    }

    public override void Exit()
    {
        GameScene.StopMusic(Domain.SoundHandlerBGM);
        // Leaving mid-animation (the scene unloaded) must not let a finishing tween call into removed gears.
        Tween.KillTweensOf(Domain.GameObjectArrow.Transform);
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<IGSwipe>();
        Domain.RemoveGear<NextRotation>();
    }
}
