/*
 * Scores the taps of the beat game: a miss only plays a sound, while a hit is counted and then
 * either makes the target jump or requests SendScore.
 */
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.Input;

namespace Game.Beat;

/// <summary>The hit test: any 2D collider under the tap is the target.</summary>
public class GPressInPlay : Gear<SceneBeat>, IGPress
{
    public void Press(GestureEventArgs args)
    {
        if (GameScene.ColliderAt(Domain.CameraGame, args) is not { } collider)
        {
            GameScene.PlaySE(SoundType.SE_0000_0003);
            return;
        }
        GameScene.PlaySE(SoundType.SE_0000_0002);
        // Counted before the comparison below, so the hit that reaches NUM_BEAT_GAME_TIMES ends
        // the game without another jump.
        Domain.GameTimes.Value += 1;
        GameScene.PlayBurst(Domain.ParticleSystemCircleBurst, collider.Transform.Position);
        if (Domain.GameTimes.Value >= VriskDef.NUM_BEAT_GAME_TIMES)
            Domain.RequestNextState<SceneBeatStateSendScore>();
        else
            Domain.Gear<GameOperations>()!.NextPosition();
    }
}
