/*
 * Gives the domain its reactive times, empty panel list and first gears, and adjusts the game
 * camera on leaving.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Numbers;

public class SceneNumbersStateAwake : SceneStateAwake<SceneNumbers>
{
    protected override void EnterScene()
    {
        Domain.GameTypeCurrent = GameType.Numbers;
        // Must be created before the await state is entered, since that state only sets the Value
        // of both times.
        Domain.CountDownTime = new ReactiveProperty<float>(0f);
        Domain.NumberPanelList = [];
        Domain.PlayTime = new ReactiveProperty<float>(0f);
        // Copies of a switched-off template start switched off, until their Init.
        Domain.PrefabNumbers.SetActive(false);
        Domain.AddGear<AdjustCameraGame>();
        Domain.AddGear<RegisterScore>();
    }

    protected override void ExitScene() => Domain.Gear<AdjustCameraGame>()!.Adjust(Domain.CameraGame);
}
