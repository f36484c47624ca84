using Engine;
using Varnholt.Core;

namespace Game.Flash;

/// <summary>
/// The light timer. The input module's presses come earlier in each frame, so a press in the frame the
/// circle lights is still early.
/// </summary>
public class GUpdateInPlay : Gear<SceneFlash>, IGUpdate
{
    public void Update()
    {
        if (Domain.CanTap || Time.CurrentTime - Domain.SpawnStartTime < Domain.SpawnIntervalTime)
            return;
        Domain.Gear<GameOperations>()!.SwitchFlashCircle(true);
        Domain.CanTap = true;
        Domain.FlashStartTime = Time.CurrentTime;
    }
}
