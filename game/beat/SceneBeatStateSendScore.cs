/*
 * Closes a beat game: the play time becomes the result and is sent, and leaving the state moves
 * the field away.
 */
using Varnholt.Core;

namespace Game.Beat;

public class SceneBeatStateSendScore : BaseState<SceneBeat>
{
    public override void Enter()
    {
        var domain = Domain;
        domain.Result = domain.PlayTime.Value;
        // Stays off until Await clears and enables it again, so moving the field draws no trail.
        domain.TrailRendererBeat.Enabled = false;
        GameScene.Dim(domain.SpriteRendererBeat);
        GameScene.StartSend(domain, domain.GameTypeCurrent, domain.Result,
            sendStartTime => domain.SendStartTime = sendStartTime, domain.RequestNextState<SceneBeatStateResult>);
    }

    public override void Exit() => GameScene.MoveFieldAway(Domain.TransformGameField, Domain.CameraGame);
}
