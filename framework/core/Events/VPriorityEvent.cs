namespace Varnholt.Core;

/// <summary>An event whose handlers run by priority, highest first, and in subscription order within one.</summary>
public class VPriorityEvent<TArgs>
{
    readonly SortedDictionary<int, VEvent<TArgs>> events = new(new DescComparer<int>());

    public IDisposable Subscribe(VEventHandler<TArgs> handler, int priority)
    {
        if (!events.TryGetValue(priority, out var bucket))
        {
            bucket = new VEvent<TArgs>();
            events.Add(priority, bucket);
        }
        return bucket.Subscribe(handler);
    }

    public void Invoke(TArgs arg)
    {
        // A snapshot: a handler may subscribe under a new priority while the buckets are walked.
        foreach (var bucket in events.Values.ToArray())
            bucket.Invoke(arg);
    }
}
