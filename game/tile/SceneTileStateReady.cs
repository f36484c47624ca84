/*
 * On entry, stores the press subscription in the domain; Exit leaves it there.
 */
using Varnholt.Core;

namespace Game.Tile;

public class SceneTileStateReady : BaseState<SceneTile>
{
    public override void Enter() => Domain.DisposablePress = GameScene.SubscribePress(Domain);

    public override void Exit()
    {
    }
}
