/*
 * Disposes the swipe subscription with the scene, if one was made.
 */
using Varnholt.Core;

namespace Game.Arrows;

public class SceneArrowsStateDestroy : SceneStateDestroy<SceneArrows>
{
    protected override void EnterScene() => Domain.DisposableSwipe?.Dispose();
}
