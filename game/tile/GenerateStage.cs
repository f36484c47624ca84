using Varnholt.Core;

namespace Game.Tile;

/// <summary>Builds a new grid of dim tiles with a new lighting order.</summary>
public class GenerateStage : Gear<SceneTile>
{
    public void Invoke() => GameScene.BuildGrid(Domain.PrefabTilePanel, Domain.TransformGameField, (copy, number) =>
    {
        var tile = copy.GetComponent<TilePanel>()!;
        tile.Init(number);
        Domain.TilePanelList.Add(tile);
    });
}
