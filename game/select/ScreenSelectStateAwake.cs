using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Select;

/// <summary>The menu music starts at once; the records download during the warm-up and their handle goes at the exit.</summary>
public class ScreenSelectStateAwake : SceneStateAwake<SceneSelect>
{
    public const float BGM_VOLUME = 0.6f;

    protected override void EnterScene()
    {
        Domain.AddGear<DownloadUserScore>();
        Domain.Records = null;
        Domain.SoundHandlerBGM = V.Domain<Sonell>()!.Gear<GPlaySound>()!.PlayBGM(SoundType.BGM_0000_0001, BGM_VOLUME);
    }

    protected override void ExitScene()
    {
        Domain.Gear<DownloadUserScore>()!.Unload();
        Domain.RemoveGear<DownloadUserScore>();
    }
}
