/*
 * Leaves both Awake hooks empty, as the bar adds no gears.
 */
using Varnholt.Core;

namespace Game.TabBar;

public class ScreenFooterStateAwake : SceneStateAwake<SceneFooter>
{
    protected override void EnterScene()
    {
    }

    protected override void ExitScene()
    {
    }
}
