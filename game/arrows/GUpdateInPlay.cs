/*
 * Refreshes the play time from the start time that SceneArrowsStatePlay records on entry.
 */
using Varnholt.Core;

namespace Game.Arrows;

public class GUpdateInPlay : Gear<SceneArrows>, IGUpdate
{
    public void Update() => GameScene.RunPlayClock(Domain.PlayTime, Domain.StartTime);
}
