/*
 * Resets the round's values on entry, places the field and invokes GenerateStage, then drops both
 * gears on exit.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Numbers;

/// <summary>The count-down, with the new grid already shown.</summary>
public class SceneNumbersStateAwait : BaseState<SceneNumbers>
{
    public override void Enter()
    {
        Domain.AddGear<GUpdateInAwait>();
        Domain.AddGear<GenerateStage>();
        Domain.Result = 0f;
        // The count starts at 3 seconds and is set again for each round, replays included.
        Domain.CountDownTime.Value = VriskDef.COUNTDOWN_TIME;
        Domain.NextIndex = 1;
        Domain.PlayTime.Value = 0f;
        GameScene.PlaceField(Domain.TransformGameField);
        Domain.Gear<GenerateStage>()!.Invoke();
    }

    public override void Exit()
    {
        // Removal goes by the interface, while the gear was added as GUpdateInAwait.
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<GenerateStage>();
    }
}
