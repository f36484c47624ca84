/*
 * Hands the Tile game's Result to OverlayResult, which shows it in the panel.
 */
using Game.Tile;

namespace Game.Overlay;

public class ScreenGameStateTileResult : OverlayResult<SceneTile>
{
    protected override float Result(SceneTile game) => game.Result;
}
