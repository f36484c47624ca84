/*
 * Runs the flash game itself: the update gear lights the circle, the press gear records taps, and
 * both use GameOperations, so Exit removes all three together.
 */
using Varnholt.Core;

namespace Game.Flash;

public class SceneFlashStatePlay : BaseState<SceneFlash>
{
    public override void Enter()
    {
        Domain.AddGear<GUpdateInPlay>();
        Domain.AddGear<GPressInPlay>();
        Domain.AddGear<GameOperations>();
        Domain.SoundHandlerBGM = GameScene.PlayMusic();
        // Starts the first delay; later ones are started by each tap.
        Domain.Gear<GameOperations>()!.NextFlash();
    }

    public override void Exit()
    {
        GameScene.StopMusic(Domain.SoundHandlerBGM);
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<IGPress>();
        Domain.RemoveGear<GameOperations>();
    }
}
