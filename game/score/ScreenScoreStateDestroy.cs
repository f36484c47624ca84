/*
 * Removes the ConstructScore gear at scene destruction, if the domain still has it.
 */
using Varnholt.Core;

namespace Game.Score;

public class ScreenScoreStateDestroy : SceneStateDestroy<SceneScore>
{
    protected override void EnterScene()
    {
        if (Domain.HasGear<ConstructScore>())
            Domain.RemoveGear<ConstructScore>();
    }
}
