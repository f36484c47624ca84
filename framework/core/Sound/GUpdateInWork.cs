namespace Varnholt.Core.Sound;

/// <summary>Returns the sources of sounds that ended to the pool, newest first; a sound that ends while fading out ends its fade.</summary>
public class GUpdateInWork : Gear<Sonell>, IGUpdate
{
    public void Update() => ReleaseUnusedAudioSource();

    public void ReleaseUnusedAudioSource()
    {
        var occupied = Domain.AudioSourceOccupiedList;
        for (var i = occupied.Count - 1; i >= 0; i--)
        {
            if (occupied[i].IsPlaying)
                continue;
            // Releasing alone would kill the fade's tween and leave its handler fading for good.
            if (Domain.HolderOf(occupied[i]) is { SoundState: SoundState.FadeOut } fading)
                fading.OnCompleteFade();
            else
                Domain.Release(occupied[i]);
        }
    }
}
