/*
 * Fills the pool with audio sources attached to the domain's own object.
 */
using Engine;

namespace Varnholt.Core.Sound;

/// <summary>Makes the fixed pool; it never grows.</summary>
public class SonellStateReady : BaseState<Sonell>
{
    /// <summary>
    /// Once all 20 are taken, Sonell.Take returns null and a new sound does not play.
    /// </summary>
    public const int AUDIO_SOURCE_COUNT = 20;

    public override void Enter()
    {
        for (var i = 0; i < AUDIO_SOURCE_COUNT; i++)
            Domain.AudioSourcePoolStack.Push(Domain.GoSelf.AddComponent<AudioSource>());
    }

    public override void Exit()
    {
    }
}
