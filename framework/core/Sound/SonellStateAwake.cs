/*
 * Unmutes the domain and gives it empty source collections and an empty clip cache, before the
 * ready state fills the pool.
 */
namespace Varnholt.Core.Sound;

public class SonellStateAwake : SemiSingletonStateAwake<Sonell>
{
    protected override void EnterSemiSingleton()
    {
        Domain.IsMute = false;
        Domain.AudioSourceOccupiedList = [];
        Domain.AudioSourcePoolStack = new();
        Domain.RHandlerAudioClipDict = [];
    }

    protected override void ExitSemiSingleton()
    {
    }
}
