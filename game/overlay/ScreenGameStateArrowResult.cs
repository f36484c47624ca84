/*
 * Hands the Arrows game's Result to OverlayResult, which shows it in the panel.
 */
using Game.Arrows;

namespace Game.Overlay;

public class ScreenGameStateArrowResult : OverlayResult<SceneArrows>
{
    protected override float Result(SceneArrows game) => game.Result;
}
