/*
 * Hands the Flash game's Result to OverlayResult and has it hide the counter as well.
 */
using Game.Flash;

namespace Game.Overlay;

public class ScreenGameStateFlashResult : OverlayResult<SceneFlash>
{
    protected override float Result(SceneFlash game) => game.Result;

    protected override bool HidesCounter => true;
}
