using System.Collections.Concurrent;

namespace Varnholt.Core;

/// <summary>An unbounded pool: an empty pool makes a new item rather than refusing.</summary>
public class Pool<T>
{
    readonly ConcurrentBag<T> bag = [];
    readonly Func<T> generator;

    public Pool(Func<T> generator, int numPreparation)
    {
        this.generator = generator ?? throw new ArgumentNullException(nameof(generator));
        // Through the virtual Return, so a subclass parks prefilled items like returned ones.
        for (var i = 0; i < numPreparation; i++)
            Return(generator());
    }

    /// <summary>The lease returns the item on its first dispose; a lease never disposed keeps it.</summary>
    public IDisposable Get(Action<T> onPreprocess)
    {
        ArgumentNullException.ThrowIfNull(onPreprocess);
        if (!bag.TryTake(out var item))
            item = generator();
        onPreprocess(item);
        return Unsubscriber.Create(() => Return(item));
    }

    public virtual void Return(T item) => bag.Add(item);
}
