/*
 * Hands the Numbers game's Result to OverlayResult, which shows it in the panel.
 */
using Game.Numbers;

namespace Game.Overlay;

public class ScreenGameStateNumberResult : OverlayResult<SceneNumbers>
{
    protected override float Result(SceneNumbers game) => game.Result;
}
