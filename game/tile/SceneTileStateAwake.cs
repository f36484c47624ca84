/*
 * Gives the tile scene its countdown, play clock and empty tile list, and adds the camera and
 * score gears. On exit it fits the camera through AdjustCameraGame.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Tile;

public class SceneTileStateAwake : SceneStateAwake<SceneTile>
{
    protected override void EnterScene()
    {
        Domain.GameTypeCurrent = GameType.Tile;
        Domain.CountDownTime = new ReactiveProperty<float>(0f);
        // GenerateStage adds to this list, so it must exist before a grid is built.
        Domain.TilePanelList = [];
        Domain.PlayTime = new ReactiveProperty<float>(0f);
        // Copies of a switched-off template start switched off, until their Init.
        Domain.PrefabTilePanel.SetActive(false);
        Domain.AddGear<AdjustCameraGame>();
        Domain.AddGear<RegisterScore>();
    }

    protected override void ExitScene() => Domain.Gear<AdjustCameraGame>()!.Adjust(Domain.CameraGame);
}
