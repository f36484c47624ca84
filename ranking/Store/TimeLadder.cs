namespace Ranking.Store;

/// <summary>
/// Every player's time in one game and period, ordered by time then user id. The order is kept in
/// blocks of bounded size, so a move shifts entries within one block instead of the whole ladder, and
/// a Fenwick tree over the block sizes counts the entries before a block. Used on the writer's thread only; the database stays the record, this is
/// rebuilt from it.
/// </summary>
internal sealed class TimeLadder
{
    private const int MaxBlock = 512;

    private readonly List<List<(float Time, long User)>> blocks = [];
    private readonly Dictionary<long, float> timeOf = [];
    private int[] sizesTree = [];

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

        RebuildSizes();
    }

    public int Participants => timeOf.Count;

    public float? TimeOf(long user) => timeOf.TryGetValue(user, out var time) ? time : null;

    /// <summary>1 + the number of strictly lower times, so equal times share a rank.</summary>
    public int RankOf(float time)
    {
        // User ids are positive, so this sorts before every entry with an equal time.
        var first = (time, long.MinValue);
        var index = BlockFor(first);
        var within = index < blocks.Count ? ~blocks[index].BinarySearch(first) : 0;
        return SizesBefore(index) + within + 1;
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
            RebuildSizes();
        }
        else
        {
            AddSize(index, -1);
        }
    }

    private void Insert((float, long) entry)
    {
        if (blocks.Count == 0)
        {
            blocks.Add([entry]);
            RebuildSizes();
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
            RebuildSizes();
        }
        else
        {
            AddSize(index, 1);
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

    private int SizesBefore(int block)
    {
        var sum = 0;
        for (var node = block; node > 0; node -= node & -node)
        {
            sum += sizesTree[node - 1];
        }

        return sum;
    }

    private void AddSize(int block, int change)
    {
        for (var node = block + 1; node <= sizesTree.Length; node += node & -node)
        {
            sizesTree[node - 1] += change;
        }
    }

    /// <summary>After blocks are added or removed; a split happens once per many inserts, so linear is fine.</summary>
    private void RebuildSizes()
    {
        sizesTree = new int[blocks.Count];
        for (var node = 1; node <= sizesTree.Length; node++)
        {
            sizesTree[node - 1] += blocks[node - 1].Count;
            var parent = node + (node & -node);
            if (parent <= sizesTree.Length)
            {
                sizesTree[parent - 1] += sizesTree[node - 1];
            }
        }
    }
}
