/*
 * One-argument event whose Subscribe returns a disposable; its first dispose removes one
 * occurrence, so a handler subscribed twice needs both disposed.
 */
namespace Varnholt.Core;

public class VEvent<T>
{
    VEventHandler<T>? e;

    public IDisposable Subscribe(VEventHandler<T> handler)
    {
        HandlerList.Add(ref e, handler);
        return Unsubscriber.Create(() => Unsubscribe(handler));
    }

    public void Unsubscribe(VEventHandler<T> handler) => HandlerList.Remove(ref e, handler);

    public void Invoke(T arg) => e?.Invoke(arg);
}
