namespace Varnholt.Core;

/// <summary>Keeps the newest <see cref="Size"/> items, oldest at index 0. A size below 1 is refused: such a queue could hold nothing.</summary>
public class FixedSizeQueue<T>
{
    readonly List<T> queue = [];
    int count;
    int size;

    public FixedSizeQueue() : this(50)
    {
    }

    public FixedSizeQueue(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        this.size = size;
    }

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
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1, nameof(Size));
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
