namespace Varnholt.Core;

/// <summary>Collects a domain's subscriptions; the Destroy state disposes them.</summary>
public class GDisposer : Gear<BaseDomain>
{
    readonly List<Action> disposes = [];

    /// <summary>Takes the entries up to the first empty one.</summary>
    public void Add(params IDisposable?[] disposables)
    {
        foreach (var disposable in disposables)
        {
            if (disposable is null)
                return;
            disposes.Add(disposable.Dispose);
        }
    }

    public void Dispose()
    {
        foreach (var dispose in disposes)
            dispose();
    }
}
