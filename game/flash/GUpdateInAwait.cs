/*
 * Runs the count-down on each update and requests Play when CountDown returns true.
 */
using Varnholt.Core;

namespace Game.Flash;

public class GUpdateInAwait : Gear<SceneFlash>, IGUpdate
{
    public void Update()
    {
        if (GameScene.CountDown(Domain.CountDownTime))
            Domain.RequestNextState<SceneFlashStatePlay>();
    }
}
