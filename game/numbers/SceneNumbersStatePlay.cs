/*
 * Runs the timed round: entry zeroes the play time, notes the start, plays music and adds the
 * update and press gears, and exit stops and removes them.
 */
using Engine;
using Varnholt.Core;

namespace Game.Numbers;

public class SceneNumbersStatePlay : BaseState<SceneNumbers>
{
    public override void Enter()
    {
        Domain.PlayTime.Value = 0f;
        Domain.StartTime = Time.CurrentTime;
        Domain.SoundHandlerBGM = GameScene.PlayMusic();
        Domain.AddGear<GUpdateInPlay>();
        Domain.AddGear<GPressInPlay>();
    }

    public override void Exit()
    {
        // Needs the handle Enter kept from PlayMusic.
        GameScene.StopMusic(Domain.SoundHandlerBGM);
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<IGPress>();
    }
}
