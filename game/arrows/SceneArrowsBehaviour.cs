/*
 * Translates the scene's lifecycle callbacks into state requests, immediate for awake and destroy,
 * and plain for ready and start.
 */
using System.Collections;
using Varnholt.Core;

namespace Game.Arrows;

public class SceneArrowsBehaviour : SceneBehaviour<SceneArrows>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<SceneArrowsStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        // There is nothing to warm up, so the iterator ends on its first step.
        yield break;
    }

    protected override void ReadyScene() => Domain.RequestNextState<SceneArrowsStateReady>();

    protected override void StartScene() => Domain.RequestNextState<SceneArrowsStateAwait>();

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<SceneArrowsStateDestroy>();
}
