namespace Varnholt.Input;

/// <summary>Events posted since the last drain: each member once, in the order it was first posted.</summary>
sealed class PendingSet<T>(int capacity) where T : notnull
{
    readonly HashSet<T> members = [];
    readonly List<T> order = new(capacity);

    public bool Contains(T item) => members.Contains(item);

    public void Add(T item)
    {
        if (members.Add(item))
            order.Add(item);
    }

    /// <summary>Appends the members to <paramref name="target"/> and empties the set.</summary>
    public void DrainInto(List<T> target)
    {
        if (order.Count == 0)
            return;
        target.AddRange(order);
        order.Clear();
        members.Clear();
    }
}
