namespace Varnholt.Core.Sound;

/// <summary>Returns the sources of sounds that ended to the pool, newest first.</summary>
public class GUpdateInWork : Gear<Sonell>, IGUpdate
{
    public void Update() => ReleaseUnusedAudioSource();

    public void ReleaseUnusedAudioSource()
    {
        var occupied = Domain.AudioSourceOccupiedList;
        for (var i = occupied.Count - 1; i >= 0; i--)
        {
            if (!occupied[i].IsPlaying)
                Domain.Release(occupied[i]);
        }
    }
}
