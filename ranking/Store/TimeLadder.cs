namespace Ranking.Store;

/// <summary>
/// Every player's time in one game and period, ordered by time then user id. The order is kept in
/// blocks of bounded size, so a move shifts entries within one block instead of the whole ladder and a
/// rank adds up block sizes. Used on the writer's thread only; the database stays the record, this is
/// rebuilt from it.
/// </summary>
internal sealed class TimeLadder
{
    private const int MaxBlock = 512;

    private readonly List<List<(float Time, long User)>> blocks = [];
    private readonly Dictionary<long, float> timeOf = [];

    public TimeLadder(IEnumerable<(long User, float Time)> times)
    {
        foreach (var (user, time) in times)
        {
            timeOf.Add(user, time);
        }

        var sorted = timeOf.Select(entry => (entry.Value, entry.Key)).Order().ToList();
        // Half-full blocks leave room for inserts before the first splits.
        for (var start = 0; start < sorted.Count; start += MaxBlock / 2)
        {
            blocks.Add(sorted.GetRange(start, Math.Min(MaxBlock / 2, sorted.Count - start)));
        }
    }

    public int Participants => timeOf.Count;

    public float? TimeOf(long user) => timeOf.TryGetValue(user, out var time) ? time : null;

    /// <summary>1 + the number of strictly lower times, so equal times share a rank.</summary>
    public int RankOf(float time)
    {
        // User ids are positive, so this sorts before every entry with an equal time.
        var first = (time, long.MinValue);
        var lower = 0;
        foreach (var block in blocks)
        {
            if (block[^1].CompareTo(first) > 0)
            {
                return lower + ~block.BinarySearch(first) + 1;
            }

            lower += block.Count;
        }

        return lower + 1;
    }

    /// <summary>Gives the user this time, replacing any earlier one.</summary>
    public void Set(long user, float time)
    {
        if (timeOf.Remove(user, out var old))
        {
            Remove((old, user));
        }

        timeOf.Add(user, time);
        Insert((time, user));
    }

    /// <summary>The first <paramref name="count"/> entries, fastest first, ties by user id.</summary>
    public IEnumerable<(float Time, long User)> Leaders(int count) => blocks.SelectMany(block => block).Take(count);

    private void Remove((float, long) entry)
    {
        var index = BlockFor(entry);
        var block = blocks[index];
        block.RemoveAt(block.BinarySearch(entry));
        if (block.Count == 0)
        {
            blocks.RemoveAt(index);
        }
    }

    private void Insert((float, long) entry)
    {
        if (blocks.Count == 0)
        {
            blocks.Add([entry]);
            return;
        }

        var index = Math.Min(BlockFor(entry), blocks.Count - 1);
        var block = blocks[index];
        block.Insert(~block.BinarySearch(entry), entry);
        if (block.Count > MaxBlock)
        {
            var half = block.Count / 2;
            blocks.Insert(index + 1, block.GetRange(half, block.Count - half));
            block.RemoveRange(half, block.Count - half);
        }
    }

    /// <summary>The first block whose last entry is not before <paramref name="entry"/>; the block count when none is.</summary>
    private int BlockFor((float, long) entry)
    {
        int low = 0, high = blocks.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (blocks[mid][^1].CompareTo(entry) < 0)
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
