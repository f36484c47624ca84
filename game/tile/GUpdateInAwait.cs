/*
 * Requests the play state once GameScene.CountDown returns true for the countdown time.
 */
using Varnholt.Core;

namespace Game.Tile;

public class GUpdateInAwait : Gear<SceneTile>, IGUpdate
{
    public void Update()
    {
        if (GameScene.CountDown(Domain.CountDownTime))
            Domain.RequestNextState<SceneTileStatePlay>();
    }
}
