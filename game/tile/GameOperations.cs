using Varnholt.Core;

namespace Game.Tile;

public class GameOperations : Gear<SceneTile>
{
    /// <summary>Lights the first tile numbered <paramref name="index"/>.</summary>
    public void EnableTilePanel(int index) => Domain.TilePanelList.Find(tile => tile.Number == index)?.Enable();
}
