/*
 * Ties the scene's life cycle to its states: Awake, Ready, Await and Destroy are requested here,
 * while Play and SendScore are requested by the gears.
 */
using System.Collections;
using Varnholt.Core;

namespace Game.Flash;

public class SceneFlashBehaviour : SceneBehaviour<SceneFlash>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<SceneFlashStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        // Nothing to wait for, so the warm-up ends at once.
        yield break;
    }

    protected override void ReadyScene() => Domain.RequestNextState<SceneFlashStateReady>();

    protected override void StartScene() => Domain.RequestNextState<SceneFlashStateAwait>();

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<SceneFlashStateDestroy>();
}
