/*
 * Counts down by frame time and requests the play state at 0 or below.
 */
using Varnholt.Core;

namespace Game.Arrows;

public class GUpdateInWait : Gear<SceneArrows>, IGUpdate
{
    public void Update()
    {
        if (GameScene.CountDown(Domain.CountDownTime))
            Domain.RequestNextState<SceneArrowsStatePlay>();
    }
}
