/*
 * Disposes the press subscription stored by Ready, or does nothing if there is none.
 */
using Varnholt.Core;

namespace Game.Flash;

public class SceneFlashStateDestroy : SceneStateDestroy<SceneFlash>
{
    protected override void EnterScene() => Domain.DisposablePress?.Dispose();
}
