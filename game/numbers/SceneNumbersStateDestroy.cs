/*
 * Disposes the press subscription, which is still null if the ready state was never entered.
 */
using Varnholt.Core;

namespace Game.Numbers;

public class SceneNumbersStateDestroy : SceneStateDestroy<SceneNumbers>
{
    protected override void EnterScene() => Domain.DisposablePress?.Dispose();
}
