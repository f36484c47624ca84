/*
 * Closes a flash game: the mean of the recorded times is sent as the result, and leaving moves the
 * field away.
 */
using Varnholt.Core;

namespace Game.Flash;

public class SceneFlashStateSendScore : BaseState<SceneFlash>
{
    public override void Enter()
    {
        var domain = Domain;
        GameScene.Dim(domain.SpriteRendererFlashCircle);
        // Times of 0.2, 0.3, 0.4, 0.3 and 0.3 sum to 1.5 and give 0.3.
        domain.Result = domain.Scores.Sum() / domain.Scores.Count;
        GameScene.StartSend(domain, domain.GameTypeCurrent, domain.Result,
            sendStartTime => domain.SendStartTime = sendStartTime, domain.RequestNextState<SceneFlashStateResult>);
    }

    public override void Exit() => GameScene.MoveFieldAway(Domain.TransformGameField, Domain.CameraGame);
}
