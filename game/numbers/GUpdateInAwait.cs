/*
 * Runs the count-down on each update and requests Play when CountDown returns true.
 */
using Varnholt.Core;

namespace Game.Numbers;

public class GUpdateInAwait : Gear<SceneNumbers>, IGUpdate
{
    public void Update()
    {
        if (GameScene.CountDown(Domain.CountDownTime))
            Domain.RequestNextState<SceneNumbersStatePlay>();
    }
}
