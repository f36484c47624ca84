/*
 * Runs the beat game itself: Enter starts the clock and music, adds the gears and makes the first
 * jump, and Exit undoes this so that a replay can enter again.
 */
using Engine;
using Engine.Tweens;
using Varnholt.Core;

namespace Game.Beat;

public class SceneBeatStatePlay : BaseState<SceneBeat>
{
    public override void Enter()
    {
        Domain.StartTime = Time.CurrentTime;
        Domain.SoundHandlerBGM = GameScene.PlayMusic();
        Domain.AddGear<GUpdateInPlay>();
        Domain.AddGear<GPressInPlay>();
        Domain.AddGear<GameOperations>();
        // Needs the GameOperations gear added just above.
        Domain.Gear<GameOperations>()!.NextPosition();
    }

    public override void Exit()
    {
        GameScene.StopMusic(Domain.SoundHandlerBGM);
        // The last hit leaves the target where it was hit, even in mid-jump.
        Tween.KillTweensOf(Domain.GameObjectBeat.Transform);
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<IGPress>();
        Domain.RemoveGear<GameOperations>();
    }
}
