using System.Collections;

namespace Varnholt.Core;

/// <summary>
/// A list whose subscribers hear each change of its element count, with the new count; a subscription
/// itself reports nothing, and a change that leaves the count as it was (clearing an empty list) neither.
/// </summary>
public class ReactiveCollection<T> : IReadOnlyList<T>
{
    readonly List<T> items = [];
    readonly VEvent<int> countChanged = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        items.Add(item);
        countChanged.Invoke(items.Count);
    }

    public bool Remove(T item)
    {
        if (!items.Remove(item))
            return false;
        countChanged.Invoke(items.Count);
        return true;
    }

    public void Clear()
    {
        if (items.Count == 0)
            return;
        items.Clear();
        countChanged.Invoke(0);
    }

    public IDisposable ObserveCountChanged(VEventHandler<int> handler) => countChanged.Subscribe(handler);

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
