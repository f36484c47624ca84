/*
 * Prepares the flash domain for the later states: it creates the count-down value and the score
 * list and adds the camera and score gears.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Flash;

public class SceneFlashStateAwake : SceneStateAwake<SceneFlash>
{
    protected override void EnterScene()
    {
        Domain.GameTypeCurrent = GameType.Flash;
        Domain.CountDownTime = new ReactiveProperty<float>(0f);
        // Must exist before Await, which clears it.
        Domain.Scores = new ReactiveCollection<float>();
        Domain.AddGear<AdjustCameraGame>();
        Domain.AddGear<RegisterScore>();
    }

    protected override void ExitScene() => Domain.Gear<AdjustCameraGame>()!.Adjust(Domain.CameraGame);
}
