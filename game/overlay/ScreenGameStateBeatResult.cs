/*
 * Hands the Beat game's Result to OverlayResult, which shows it in the panel.
 */
using Game.Beat;

namespace Game.Overlay;

public class ScreenGameStateBeatResult : OverlayResult<SceneBeat>
{
    protected override float Result(SceneBeat game) => game.Result;
}
