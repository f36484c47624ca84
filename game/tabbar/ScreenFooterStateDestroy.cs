/*
 * Does no work of its own when the bar is destroyed.
 */
using Varnholt.Core;

namespace Game.TabBar;

public class ScreenFooterStateDestroy : SceneStateDestroy<SceneFooter>
{
    protected override void EnterScene()
    {
    }
}
