namespace Ranking.Store;

/// <summary>
/// Every player's time in one game and period, ordered by time then user id. Each entry is one number (the time's
/// bits, made to sort as the times do, over the user id), kept in arrays of bounded size, so a move shifts entries
/// within one array instead of the whole ladder; a Fenwick tree over the array sizes counts the entries before an
/// array. A user's own time is found by user id in one array of times. Used on the writer's thread only; the
/// database stays the record, this is rebuilt from it.
/// </summary>
internal sealed class TimeLadder
{
    private const int MaxBlock = 512;

    // Built blocks are this full, leaving room for inserts before the first splits.
    private const int BuiltBlock = MaxBlock * 7 / 8;

    private readonly List<Block> blocks = [];
    private float[] timeOf = [];
    private int[] sizesTree = [];

    // Each block's last entry, side by side: finding a block reads these instead of every block it passes.
    private ulong[] lasts = [];

    public TimeLadder(IEnumerable<(long User, float Time)> times)
    {
        var entries = new List<ulong>();
        var lastUser = -1L;
        foreach (var (user, time) in times)
        {
            TimeOfUser(user) = time;
            entries.Add(Entry(time, user));
            lastUser = Math.Max(lastUser, user);
            Participants++;
        }

        // Growing left up to half the array unused, for every ladder of every player.
        Array.Resize(ref timeOf, checked((int)lastUser + 1));
        entries.Sort();
        for (var start = 0; start < entries.Count; start += BuiltBlock)
        {
            var block = new Block();
            entries.CopyTo(start, block.Entries, 0, block.Count = Math.Min(BuiltBlock, entries.Count - start));
            blocks.Add(block);
        }

        RebuildIndex();
    }

    public int Participants { get; private set; }

    public float? TimeOf(long user) => user < timeOf.Length && !float.IsNaN(timeOf[user]) ? timeOf[user] : null;

    /// <summary>1 + the number of strictly lower times, so equal times share a rank.</summary>
    public int RankOf(float time)
    {
        // User ids are positive, so this sorts before every entry with an equal time.
        var first = Entry(time, 0);
        var index = BlockFor(first);
        var within = index < blocks.Count ? ~blocks[index].Find(first) : 0;
        return SizesBefore(index) + within + 1;
    }

    /// <summary>Gives the user this time, replacing any earlier one.</summary>
    public void Set(long user, float time)
    {
        if (TimeOf(user) is { } old)
        {
            Remove(Entry(old, user));
        }
        else
        {
            Participants++;
        }

        TimeOfUser(user) = time;
        Insert(Entry(time, user));
    }

    /// <summary>The first <paramref name="count"/> entries, fastest first, ties by user id.</summary>
    public IEnumerable<(float Time, long User)> Leaders(int count) =>
        blocks.SelectMany(block => block.Entries.Take(block.Count)).Take(count).Select(entry => (TimeOfEntry(entry), (long)(uint)entry));

    // The time's bits turned so that unsigned order is the times' order, over the user id.
    private static ulong Entry(float time, long user)
    {
        var bits = BitConverter.SingleToUInt32Bits(time);
        bits ^= (bits & 0x8000_0000) != 0 ? 0xFFFF_FFFF : 0x8000_0000;
        return (ulong)bits << 32 | checked((uint)user);
    }

    private static float TimeOfEntry(ulong entry)
    {
        var bits = (uint)(entry >> 32);
        bits ^= (bits & 0x8000_0000) != 0 ? 0x8000_0000 : 0xFFFF_FFFF;
        return BitConverter.UInt32BitsToSingle(bits);
    }

    private ref float TimeOfUser(long user)
    {
        if (user >= timeOf.Length)
        {
            var grown = new float[Math.Max(checked((int)user + 1), timeOf.Length * 3 / 2)];
            Array.Fill(grown, float.NaN, timeOf.Length, grown.Length - timeOf.Length);
            timeOf.CopyTo(grown, 0);
            timeOf = grown;
        }

        return ref timeOf[user];
    }

    private void Remove(ulong entry)
    {
        var index = BlockFor(entry);
        var block = blocks[index];
        block.RemoveAt(block.Find(entry));
        if (block.Count == 0)
        {
            blocks.RemoveAt(index);
            RebuildIndex();
        }
        else
        {
            lasts[index] = block.Last;
            AddSize(index, -1);
        }
    }

    private void Insert(ulong entry)
    {
        if (blocks.Count == 0)
        {
            var first = new Block();
            first.Insert(0, entry);
            blocks.Add(first);
            RebuildIndex();
            return;
        }

        var index = Math.Min(BlockFor(entry), blocks.Count - 1);
        var block = blocks[index];
        if (block.Count == MaxBlock)
        {
            var upper = block.SplitOff();
            blocks.Insert(index + 1, upper);
            if (entry > block.Entries[block.Count - 1])
            {
                block = upper;
            }

            block.Insert(~block.Find(entry), entry);
            RebuildIndex();
            return;
        }

        block.Insert(~block.Find(entry), entry);
        lasts[index] = block.Last;
        AddSize(index, 1);
    }

    /// <summary>The first block whose last entry is not before <paramref name="entry"/>; the block count when none is.</summary>
    private int BlockFor(ulong entry)
    {
        int low = 0, high = blocks.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (lasts[mid] < entry)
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
    private void RebuildIndex()
    {
        lasts = new ulong[blocks.Count];
        for (var i = 0; i < lasts.Length; i++)
        {
            lasts[i] = blocks[i].Last;
        }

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

    /// <summary>Sorted entries in an array of <see cref="MaxBlock"/>.</summary>
    private sealed class Block
    {
        public ulong[] Entries { get; } = new ulong[MaxBlock];

        public int Count { get; set; }

        public ulong Last => Entries[Count - 1];

        /// <summary>The entry's index, or the complement of where it would go.</summary>
        public int Find(ulong entry) => Array.BinarySearch(Entries, 0, Count, entry);

        public void Insert(int at, ulong entry)
        {
            Array.Copy(Entries, at, Entries, at + 1, Count - at);
            Entries[at] = entry;
            Count++;
        }

        public void RemoveAt(int at)
        {
            Array.Copy(Entries, at + 1, Entries, at, Count - at - 1);
            Count--;
        }

        /// <summary>Moves the upper half into a new block.</summary>
        public Block SplitOff()
        {
            var upper = new Block();
            var half = Count / 2;
            Array.Copy(Entries, half, upper.Entries, 0, upper.Count = Count - half);
            Count = half;
            return upper;
        }
    }
}
