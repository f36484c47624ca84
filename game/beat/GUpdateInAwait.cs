/*
 * Runs the count-down on each update and requests Play when CountDown returns true.
 */
using Varnholt.Core;

namespace Game.Beat;

public class GUpdateInAwait : Gear<SceneBeat>, IGUpdate
{
    public void Update()
    {
        if (GameScene.CountDown(Domain.CountDownTime))
            Domain.RequestNextState<SceneBeatStatePlay>();
    }
}
