/*
 * Resets the result, clocks, counter and positions on entry, then leaves the counting to
 * GUpdateInWait, which requests the play state.
 */
using System.Numerics;
using Game.Online;
using Varnholt.Core;

namespace Game.Arrows;

/// <summary>The count-down, with the previous game's arrow shown at the centre.</summary>
public class SceneArrowsStateAwait : BaseState<SceneArrows>
{
    public override void Enter()
    {
        Domain.AddGear<GUpdateInWait>();
        Domain.Result = 0f;
        Domain.CountDownTime.Value = VriskDef.COUNTDOWN_TIME;
        Domain.PlayTime.Value = 0f;
        Domain.GameTimes.Value = 0;
        Domain.GameObjectArrow.SetActive(true);
        // After a won game the arrow is still off-centre, because Swiped returns before recentring
        // it.
        Domain.GameObjectArrow.Transform.LocalPosition = Vector3.Zero;
        GameScene.PlaceField(Domain.TransformGameField);
    }

    public override void Exit() => Domain.RemoveGear<IGUpdate>();
}
