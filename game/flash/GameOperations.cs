using Engine;
using Game.Online;
using Varnholt.Core;

namespace Game.Flash;

public class GameOperations : Gear<SceneFlash>
{
    public void SwitchFlashCircle(bool isActive) =>
        Domain.SpriteRendererFlashCircle.Sprite = isActive ? Domain.SpriteFlashCircleOn : Domain.SpriteFlashCircleOff;

    /// <summary>Starts a new delay of 1 to 5 s, with the circle not tappable until it lights.</summary>
    public void NextFlash()
    {
        Domain.CanTap = false;
        Domain.SpawnStartTime = Time.CurrentTime;
        Domain.SpawnIntervalTime = Engine.Random.Range(VriskDef.FLASH_INTERVAL_TIME_MIN, VriskDef.FLASH_INTERVAL_TIME_MAX);
    }
}
