namespace Engine.Tweens;

/// <summary>Volume tweens; each has the source as its target, so killing the source's tweens stops a fade.</summary>
public static class AudioTweens
{
    public static Tween VolumeTo(this AudioSource source, float endVolume, float duration) =>
        Tween.To(() => source.Volume, volume => source.Volume = volume, endVolume, duration).SetTarget(source);
}
