/*
 * Sends the play time as the score and hands StartSend the request for the result state; leaving
 * moves the field away.
 */
using Varnholt.Core;

namespace Game.Numbers;

public class SceneNumbersStateSendScore : BaseState<SceneNumbers>
{
    public override void Enter()
    {
        var domain = Domain;
        // Copied once, so the score sent and the stored result are the same number.
        domain.Result = domain.PlayTime.Value;
        GameScene.StartSend(domain, domain.GameTypeCurrent, domain.Result,
            sendStartTime => domain.SendStartTime = sendStartTime, domain.RequestNextState<SceneNumbersStateResult>);
    }

    public override void Exit() => GameScene.MoveFieldAway(Domain.TransformGameField, Domain.CameraGame);
}
