/*
 * Hands the domain's PlayTime and StartTime to the shared play clock on each update.
 */
using Varnholt.Core;

namespace Game.Numbers;

public class GUpdateInPlay : Gear<SceneNumbers>, IGUpdate
{
    public void Update() => GameScene.RunPlayClock(Domain.PlayTime, Domain.StartTime);
}
