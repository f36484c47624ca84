/*
 * Subscribes the domain to presses; the subscription outlives this state and ends in
 * SceneNumbersStateDestroy.
 */
using Varnholt.Core;

namespace Game.Numbers;

public class SceneNumbersStateReady : BaseState<SceneNumbers>
{
    public override void Enter() => Domain.DisposablePress = GameScene.SubscribePress(Domain);

    public override void Exit()
    {
    }
}
