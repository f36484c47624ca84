/*
 * Two-argument event: Invoke does nothing without handlers, and an exception from one handler
 * reaches the caller and skips the handlers after it.
 */
namespace Varnholt.Core;

public class VEvent<T0, T1>
{
    VEventHandler<T0, T1>? e;

    public IDisposable Subscribe(VEventHandler<T0, T1> handler)
    {
        HandlerList.Add(ref e, handler);
        return Unsubscriber.Create(() => Unsubscribe(handler));
    }

    public void Unsubscribe(VEventHandler<T0, T1> handler) => HandlerList.Remove(ref e, handler);

    public void Invoke(T0 arg0, T1 arg1) => e?.Invoke(arg0, arg1);
}
