namespace Varnholt.Core.Sound;

public class GPlaySound : Gear<Sonell>
{
    public const float BGM_CROSS_FADE_TIME = 0.5f;

    public SoundHandler? PlaySE(SoundType type, float volume, bool isLoop) => Play(Sonell.SOUNDS_PATH + type, volume, isLoop);

    /// <summary>The same music keeps playing; another one starts while the current fades out.</summary>
    public SoundHandler? PlayBGM(SoundType type, float volume)
    {
        var url = Sonell.SOUNDS_PATH + type;
        var current = Domain.SoundHandlerBGM;
        if (current is not null && current.URL == url)
        {
            current.Play();
            return current;
        }
        current?.Stop(BGM_CROSS_FADE_TIME);
        Domain.SoundHandlerBGM = Play(url, volume, true);
        return Domain.SoundHandlerBGM;
    }

    /// <summary>None when every source is busy; nothing plays then.</summary>
    public SoundHandler? Play(string url, float volume, bool isLoop)
    {
        var source = Domain.Take(null, volume, isLoop);
        if (source is null)
            return null;
        var handler = new SoundHandler(Domain, url, source);
        handler.Play();
        return handler;
    }
}
