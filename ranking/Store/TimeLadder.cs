using System.Runtime.InteropServices;

namespace Ranking.Store;

/// <summary>
/// Every player's time in one game and period, sorted, so a rank is a binary search instead of
/// a count over the index. Used on the writer's thread only; the database stays the record, this
/// is rebuilt from it.
/// </summary>
internal sealed class TimeLadder(List<float> sortedTimes)
{
    public int Participants => sortedTimes.Count;

    /// <summary>1 + the number of strictly lower times, so equal times share a rank.</summary>
    public int RankOf(float time) => LowerBound(time) + 1;

    /// <summary>Replaces a player's previous time (none for a first result) with a new one.</summary>
    public void Move(float? previous, float time)
    {
        if (previous is { } old)
        {
            sortedTimes.RemoveAt(LowerBound(old));
        }

        sortedTimes.Insert(LowerBound(time), time);
    }

    private int LowerBound(float time)
    {
        var span = CollectionsMarshal.AsSpan(sortedTimes);
        int low = 0, high = span.Length;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (span[mid] < time)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }
}
