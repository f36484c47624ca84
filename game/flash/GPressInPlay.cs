/*
 * Turns each tap into one recorded time and starts the next delay, until enough times are recorded
 * and SendScore is requested.
 */
using Engine;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.Input;

namespace Game.Flash;

/// <summary>Records a tap wherever it lands: the time since the light, or the penalty before it.</summary>
public class GPressInPlay : Gear<SceneFlash>, IGPress
{
    public void Press(GestureEventArgs args)
    {
        GameScene.PlaySE(SoundType.SE_0000_0002);
        // Kept as the time of an early tap, which therefore still counts towards the end of the
        // game.
        var time = VriskDef.FLASH_LIMIT_TIME;
        if (Domain.CanTap)
        {
            time = Time.CurrentTime - Domain.FlashStartTime;
            GameScene.PlayBurst(Domain.ParticleSystemCircleBurst);
        }
        Domain.Scores.Add(time);
        var operations = Domain.Gear<GameOperations>()!;
        operations.SwitchFlashCircle(false);
        // Clears CanTap, so another tap before the next light is recorded as early.
        operations.NextFlash();
        if (Domain.Scores.Count >= VriskDef.NUM_FLASH_GAME_TIMES)
            Domain.RequestNextState<SceneFlashStateSendScore>();
    }
}
