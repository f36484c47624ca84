/*
 * Turns the scene's life cycle into overlay states: Awake and Destroy are entered at once, Ready
 * is queued, and the warm-up waits for nothing. After Ready the followed game's events choose the
 * state, so StartScene requests none.
 */
using System.Collections;
using Varnholt.Core;

namespace Game.Overlay;

public class SceneGameBehaviour : SceneBehaviour<SceneGame>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<ScreenGameStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        yield break;
    }

    protected override void ReadyScene() => Domain.RequestNextState<ScreenGameStateReady>();

    /// <summary>The game's own states move the overlay from here on.</summary>
    protected override void StartScene()
    {
    }

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<ScreenGameStateDestroy>();
}
