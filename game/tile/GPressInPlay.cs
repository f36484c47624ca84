using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.Input;

namespace Game.Tile;

/// <summary>A tap on the lit tile finds it and lights the next; any other tile misses; a tap beside the tiles does nothing.</summary>
public class GPressInPlay : Gear<SceneTile>, IGPress
{
    public void Press(GestureEventArgs args)
    {
        if (GameScene.ColliderAt(Domain.CameraGame, args) is not { } collider)
            return;
        var tile = collider.GetComponent<TilePanel>()!;
        if (tile.Number == Domain.NextIndex)
        {
            GameScene.PlaySE(SoundType.SE_0000_0002);
            Domain.NextIndex += 1;
            GameScene.PlayBurst(Domain.ParticleSystemCircleBurst, tile.Transform.Position);
            tile.Disable();
        }
        else
        {
            GameScene.PlaySE(SoundType.SE_0000_0003);
        }
        if (Domain.TilePanelList.Count < Domain.NextIndex)
        {
            Domain.RequestNextState<SceneTileStateSendScore>();
            return;
        }
        Domain.Gear<GameOperations>()!.EnableTilePanel(Domain.NextIndex);
    }
}
