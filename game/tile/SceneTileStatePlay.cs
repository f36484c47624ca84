/*
 * Enter resets the clock, starts the music and adds the gears of play; Exit stops the music and
 * removes them.
 */
using Engine;
using Varnholt.Core;

namespace Game.Tile;

public class SceneTileStatePlay : BaseState<SceneTile>
{
    public override void Enter()
    {
        Domain.PlayTime.Value = 0f;
        Domain.StartTime = Time.CurrentTime;
        Domain.SoundHandlerBGM = GameScene.PlayMusic();
        Domain.AddGear<GUpdateInPlay>();
        Domain.AddGear<GPressInPlay>();
        Domain.AddGear<GameOperations>();
        // Lights the first tile; after that GPressInPlay lights the tile due after each press.
        Domain.Gear<GameOperations>()!.EnableTilePanel(Domain.NextIndex);
    }

    public override void Exit()
    {
        GameScene.StopMusic(Domain.SoundHandlerBGM);
        // Removed by interface, though added as GUpdateInPlay and GPressInPlay.
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<IGPress>();
        Domain.RemoveGear<GameOperations>();
    }
}
