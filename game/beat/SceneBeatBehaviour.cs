/*
 * Ties the scene's life cycle to its states: Awake, Ready, Await and Destroy are requested here,
 * while the gears and states in between request the rest themselves.
 */
using System.Collections;
using Varnholt.Core;

namespace Game.Beat;

public class SceneBeatBehaviour : SceneBehaviour<SceneBeat>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<SceneBeatStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        // Nothing to wait for, so the warm-up ends at once.
        yield break;
    }

    protected override void ReadyScene() => Domain.RequestNextState<SceneBeatStateReady>();

    protected override void StartScene() => Domain.RequestNextState<SceneBeatStateAwait>();

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<SceneBeatStateDestroy>();
}
