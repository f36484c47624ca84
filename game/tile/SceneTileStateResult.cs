using Varnholt.Core;

namespace Game.Tile;

/// <summary>The found grid stays behind the result panel; leaving for a replay clears it.</summary>
public class SceneTileStateResult : BaseState<SceneTile>
{
    public override void Enter()
    {
    }

    public override void Exit() => GameScene.DestroyPanels(Domain.TilePanelList, tile => tile.GameObject);
}
