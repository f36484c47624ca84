/*
 * Prepares the domain for the states that follow: it creates the observable values, names the game
 * type and adds the camera and score gears.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Beat;

public class SceneBeatStateAwake : SceneStateAwake<SceneBeat>
{
    protected override void EnterScene()
    {
        Domain.GameTypeCurrent = GameType.Beat;
        // These three must exist before Await, which assigns to their Value.
        Domain.CountDownTime = new ReactiveProperty<float>(0f);
        Domain.PlayTime = new ReactiveProperty<float>(0f);
        Domain.GameTimes = new ReactiveProperty<int>(0);
        Domain.AddGear<AdjustCameraGame>();
        Domain.AddGear<RegisterScore>();
    }

    protected override void ExitScene() => Domain.Gear<AdjustCameraGame>()!.Adjust(Domain.CameraGame);
}
