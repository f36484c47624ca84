/*
 * Moves the tab bar through its Awake, Ready and Destroy states from the lifecycle hooks. The
 * select and score scenes wait for its readiness in their own warm-ups, so a slow step here would
 * delay them too.
 */
using System.Collections;
using Varnholt.Core;

namespace Game.TabBar;

public class SceneFooterBehaviour : SceneBehaviour<SceneFooter>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<ScreenFooterStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        yield break;
    }

    protected override void ReadyScene() => Domain.RequestNextState<ScreenFooterStateReady>();

    /// <summary>The bar waits in Ready until the loaded screen shows.</summary>
    protected override void StartScene()
    {
    }

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<ScreenFooterStateDestroy>();
}
