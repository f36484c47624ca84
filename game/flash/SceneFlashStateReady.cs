/*
 * Stores the press subscription in the domain, where Destroy finds it for disposal.
 */
using Varnholt.Core;

namespace Game.Flash;

public class SceneFlashStateReady : BaseState<SceneFlash>
{
    public override void Enter() => Domain.DisposablePress = GameScene.SubscribePress(Domain);

    public override void Exit()
    {
    }
}
