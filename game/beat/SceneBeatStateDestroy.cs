/*
 * Disposes the press subscription stored by Ready, or does nothing if there is none.
 */
using Varnholt.Core;

namespace Game.Beat;

public class SceneBeatStateDestroy : SceneStateDestroy<SceneBeat>
{
    protected override void EnterScene() => Domain.DisposablePress?.Dispose();
}
