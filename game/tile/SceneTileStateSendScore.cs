/*
 * Fixes the play time as the result on entry and hands StartSend a callback that requests the
 * result state; leaving moves the game field away.
 */
using Varnholt.Core;

namespace Game.Tile;

public class SceneTileStateSendScore : BaseState<SceneTile>
{
    public override void Enter()
    {
        var domain = Domain;
        domain.Result = domain.PlayTime.Value;
        GameScene.StartSend(domain, domain.GameTypeCurrent, domain.Result,
            sendStartTime => domain.SendStartTime = sendStartTime, domain.RequestNextState<SceneTileStateResult>);
    }

    public override void Exit() => GameScene.MoveFieldAway(Domain.TransformGameField, Domain.CameraGame);
}
