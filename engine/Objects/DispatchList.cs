using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Behaviours of one per-frame callback, kept in execution order then creation order.</summary>
internal sealed class DispatchList
{
    readonly List<Behaviour> items = [];
    bool hasDestroyed;

    public int Count => items.Count;

    public Behaviour this[int index] => items[index];

    /// <summary>The entries in order; valid for one pass, as entries are only added outside passes.</summary>
    public ReadOnlySpan<Behaviour> Span => CollectionsMarshal.AsSpan(items);

    public void Add(Behaviour behaviour)
    {
        int low = 0, high = items.Count;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (Compare(items[mid], behaviour) <= 0)
                low = mid + 1;
            else
                high = mid;
        }
        items.Insert(low, behaviour);
    }

    public void MarkDestroyed() => hasDestroyed = true;

    /// <summary>Drops destroyed entries; called between passes, never during one.</summary>
    public void Compact()
    {
        if (!hasDestroyed)
            return;
        items.RemoveAll(b => b.IsDestroyed);
        hasDestroyed = false;
    }

    public static int Compare(Behaviour a, Behaviour b)
    {
        var byOrder = a.Kind.Order.CompareTo(b.Kind.Order);
        return byOrder != 0 ? byOrder : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
