/*
 * Gives the overlay an empty subscription list before an Await step fills it, and has Sonell's
 * GLoadSound load one sound.
 */
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Overlay;

public class ScreenGameStateAwake : SceneStateAwake<SceneGame>
{
    protected override void EnterScene()
    {
        Domain.DisposableList = [];
        V.Domain<Sonell>()!.Gear<GLoadSound>()!.Load(SoundType.SE_0000_0001);
    }

    protected override void ExitScene()
    {
    }
}
