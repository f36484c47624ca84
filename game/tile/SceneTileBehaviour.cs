/*
 * Moves the tile scene through Awake, Ready, Await and Destroy from the lifecycle hooks, with no
 * warm-up work. Play is not requested here: GUpdateInAwait asks for it when the countdown ends.
 */
using System.Collections;
using Varnholt.Core;

namespace Game.Tile;

public class SceneTileBehaviour : SceneBehaviour<SceneTile>
{
    protected override void AwakeScene() => Domain.RequestNextStateImmediate<SceneTileStateAwake>();

    protected override IEnumerator WarmUpScene()
    {
        yield break;
    }

    protected override void ReadyScene() => Domain.RequestNextState<SceneTileStateReady>();

    protected override void StartScene() => Domain.RequestNextState<SceneTileStateAwait>();

    protected override void OnDestroyScene() => Domain.RequestNextStateImmediate<SceneTileStateDestroy>();
}
