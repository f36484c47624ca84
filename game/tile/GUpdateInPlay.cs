/*
 * Runs the play clock from the PlayTime and StartTime that SceneTileStatePlay resets.
 */
using Varnholt.Core;

namespace Game.Tile;

public class GUpdateInPlay : Gear<SceneTile>, IGUpdate
{
    public void Update() => GameScene.RunPlayClock(Domain.PlayTime, Domain.StartTime);
}
