/*
 * Stores the press subscription in the domain, where Destroy finds it for disposal.
 */
using Varnholt.Core;

namespace Game.Beat;

public class SceneBeatStateReady : BaseState<SceneBeat>
{
    public override void Enter() => Domain.DisposablePress = GameScene.SubscribePress(Domain);

    public override void Exit()
    {
    }
}
