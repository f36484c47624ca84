/*
 * Receives the level and whole seconds from GFinish, one method per outcome, and discards both.
 */
using Varnholt.Core;

namespace Varnholt.Analytics;

/// <summary>Play-time reports; hooks that send nothing.</summary>
public class GEventPlaytime : Gear<Analytics>
{
    public void SendSuccess(int level, int playtime)
    {
    }

    public void SendFailure(int level, int playtime)
    {
    }

    public void SendSkip(int level, int playtime)
    {
    }
}
