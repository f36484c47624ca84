/*
 * Closes a game of arrows: the arrow is hidden, the play time becomes the result and is sent, and
 * StartSend receives the request for the Result state as a callback.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Arrows;

public class SceneArrowsStateSendScore : BaseState<SceneArrows>
{
    public override void Enter()
    {
        // Captured by the callback below, which stores the send's start time in this same domain.
        var domain = Domain;
        domain.GameObjectArrow.SetActive(false);
        domain.Result = domain.PlayTime.Value;
        GameScene.StartSend(domain, domain.GameTypeCurrent, domain.Result,
            sendStartTime => domain.SendStartTime = sendStartTime, domain.RequestNextState<SceneArrowsStateResult>);
    }

    public override void Exit() => GameScene.MoveFieldAway(Domain.TransformGameField, Domain.CameraGame);
}
