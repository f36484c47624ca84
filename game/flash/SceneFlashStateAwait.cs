/*
 * Resets the domain for a new game and adds the gear that counts down to Play.
 */
using Game.Online;
using Varnholt.Core;

namespace Game.Flash;

/// <summary>The count-down, with the circle unlit in the game's colour.</summary>
public class SceneFlashStateAwait : BaseState<SceneFlash>
{
    public override void Enter()
    {
        Domain.AddGear<GUpdateInAwait>();
        // Needed here for SwitchFlashCircle; Exit removes it and Play adds its own.
        Domain.AddGear<GameOperations>();
        Domain.CountDownTime.Value = VriskDef.COUNTDOWN_TIME;
        Domain.Result = 0f;
        // Emptied on entry, so a replay neither averages old times nor ends early because of them.
        Domain.Scores.Clear();
        GameScene.PlaceField(Domain.TransformGameField);
        Domain.SpriteRendererFlashCircle.Color = VriskDef.COLOR_GAMES[(int)GameType.Flash];
        Domain.Gear<GameOperations>()!.SwitchFlashCircle(false);
    }

    public override void Exit()
    {
        Domain.RemoveGear<IGUpdate>();
        Domain.RemoveGear<GameOperations>();
    }
}
