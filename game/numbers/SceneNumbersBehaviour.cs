/*
 * Turns the scene's life-cycle callbacks into state requests on the SceneNumbers domain: awake and
 * destroy switch immediately, ready and start use the ordinary request, and warm-up ends without
 * waiting for anything.
 */
using System.Collections;
using Varnholt.Core;

namespace Game.Numbers;

public class SceneNumbersBehaviour : SceneBehaviour<SceneNumbers>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<SceneNumbersStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        yield break;
    }

    protected override void ReadyScene() => Domain.RequestNextState<SceneNumbersStateReady>();

    protected override void StartScene() => Domain.RequestNextState<SceneNumbersStateAwait>();

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<SceneNumbersStateDestroy>();
}
