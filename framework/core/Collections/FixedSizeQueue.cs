namespace Varnholt.Core;

/// <summary>Keeps the newest <see cref="Size"/> items, oldest at index 0.</summary>
public class FixedSizeQueue<T>
{
    readonly List<T> queue = [];
    int count;
    int size;

    public FixedSizeQueue() : this(50)
    {
    }

    public FixedSizeQueue(int size) => this.size = size;

    public T this[int index]
    {
        get => queue[index];
        set => queue[index] = value;
    }

    public int Count => count;

    /// <summary>Setting it empties the queue.</summary>
    public int Size
    {
        get => size;
        set
        {
            queue.Clear();
            count = 0;
            size = value;
        }
    }

    public void Enqueue(T obj)
    {
        while (queue.Count >= size)
        {
            queue.RemoveAt(0);
            count--;
        }
        queue.Add(obj);
        count++;
    }

    public void Fill(T value)
    {
        queue.Clear();
        for (var i = 0; i < size; i++)
            queue.Add(value);
        count = size;
    }
}
