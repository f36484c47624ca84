namespace Varnholt.Core;

/// <summary>The one disposal shape of every subscription; a second dispose does nothing.</summary>
public abstract class Disposable : IDisposable
{
    bool disposedValue;

    public virtual void Dispose() => Dispose(disposing: true);

    protected abstract void DisposeManaged();

    protected abstract void DisposeUnmanaged();

    public void Dispose(bool disposing)
    {
        if (disposedValue)
            return;
        if (disposing)
            DisposeManaged();
        DisposeUnmanaged();
        disposedValue = true;
    }
}
