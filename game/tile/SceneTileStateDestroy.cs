/*
 * Disposes the press subscription with the scene, if one was set.
 */
using Varnholt.Core;

namespace Game.Tile;

public class SceneTileStateDestroy : SceneStateDestroy<SceneTile>
{
    protected override void EnterScene() => Domain.DisposablePress?.Dispose();
}
