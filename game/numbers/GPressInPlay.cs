/*
 * Compares the tapped panel's number with NextIndex, which only a correct tap advances, and
 * requests SendScore when the whole grid is done.
 */
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.Input;

namespace Game.Numbers;

/// <summary>Judges a tap: the next number dims, any other panel misses, a tap between panels does nothing.</summary>
public class GPressInPlay : Gear<SceneNumbers>, IGPress
{
    public void Press(GestureEventArgs args)
    {
        if (GameScene.ColliderAt(Domain.CameraGame, args) is not { } collider)
            return;
        // Each collider under a tap must carry a NumberPanel, since the next line reads its
        // number.
        var panel = collider.GetComponent<NumberPanel>()!;
        if (panel.Number == Domain.NextIndex)
        {
            GameScene.PlaySE(SoundType.SE_0000_0002);
            Domain.NextIndex += 1;
            GameScene.PlayBurst(Domain.ParticleSystemCircleBurst, collider.Transform.Position);
            panel.Disable();
        }
        else
        {
            GameScene.PlaySE(SoundType.SE_0000_0003);
        }
        // With 25 panels, the last correct tap moves NextIndex from 25 to 26, which first exceeds
        // the count.
        if (Domain.NextIndex > Domain.NumberPanelList.Count)
            Domain.RequestNextState<SceneNumbersStateSendScore>();
    }
}
