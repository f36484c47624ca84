namespace Varnholt.Core;

/// <summary>Runs its action once, on the first dispose.</summary>
public class Unsubscriber(Action actUnsubscribe) : Disposable
{
    public static IDisposable Create(Action actUnsubscribe) => new Unsubscriber(actUnsubscribe);

    protected override void DisposeManaged() => actUnsubscribe();

    protected override void DisposeUnmanaged()
    {
    }
}
