/*
 * Creates the reactive values and the gears that last beyond this state, then fits the camera on
 * exit.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Arrows;

public class SceneArrowsStateAwake : SceneStateAwake<SceneArrows>
{
    protected override void EnterScene()
    {
        Domain.GameTypeCurrent = GameType.Arrows;
        // The reactive values must exist before SceneArrowsStateAwait, which only assigns their
        // Value.
        Domain.CountDownTime = new ReactiveProperty<float>(0f);
        Domain.PlayTime = new ReactiveProperty<float>(0f);
        Domain.GameTimes = new ReactiveProperty<int>(0);
        Domain.AddGear<AdjustCameraGame>();
        Domain.AddGear<RegisterScore>();
    }

    protected override void ExitScene() => Domain.Gear<AdjustCameraGame>()!.Adjust(Domain.CameraGame);
}
