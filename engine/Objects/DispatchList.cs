namespace Engine;

/// <summary>Behaviours of one per-frame callback, kept in execution order then creation order.</summary>
internal sealed class DispatchList
{
    DispatchEntry[] entries = new DispatchEntry[16];
    int count;
    bool hasDestroyed;

    public int Count => count;

    public Behaviour this[int index] => entries[index].Behaviour;

    /// <summary>The entries in order; valid for one pass, as entries are only added or dropped outside passes.</summary>
    public ReadOnlySpan<DispatchEntry> Span => entries.AsSpan(0, count);

    public void Add(Behaviour behaviour)
    {
        int low = 0, high = count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (Compare(entries[mid].Behaviour, behaviour) <= 0)
                low = mid + 1;
            else
                high = mid;
        }
        if (count == entries.Length)
            Array.Resize(ref entries, count * 2);
        Array.Copy(entries, low, entries, low + 1, count - low);
        entries[low] = new DispatchEntry(behaviour);
        count++;
    }

    /// <summary>Follows the behaviour's running flag, when it is in the list; the order finds it.</summary>
    public void SetRunning(Behaviour behaviour, bool running)
    {
        int low = 0, high = count - 1;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var other = entries[mid].Behaviour;
            if (other == behaviour)
            {
                entries[mid].Running = running;
                return;
            }
            if (Compare(other, behaviour) < 0)
                low = mid + 1;
            else
                high = mid - 1;
        }
    }

    public void MarkDestroyed() => hasDestroyed = true;

    /// <summary>Drops destroyed entries; called between passes, never during one.</summary>
    public void Compact()
    {
        if (!hasDestroyed)
            return;
        var kept = 0;
        for (var i = 0; i < count; i++)
            if (!entries[i].Behaviour.IsDestroyed)
                entries[kept++] = entries[i];
        Array.Clear(entries, kept, count - kept);
        count = kept;
        hasDestroyed = false;
    }

    public static int Compare(Behaviour a, Behaviour b)
    {
        var byOrder = a.Kind.Order.CompareTo(b.Kind.Order);
        return byOrder != 0 ? byOrder : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
