/*
 * Feeds the shared play clock with StartTime, which Play sets before adding this gear.
 */
using Varnholt.Core;

namespace Game.Beat;

public class GUpdateInPlay : Gear<SceneBeat>, IGUpdate
{
    public void Update() => GameScene.RunPlayClock(Domain.PlayTime, Domain.StartTime);
}
