/*
 * Keeps all handlers in one delegate field that HandlerList swaps atomically; Invoke runs the list
 * it read, in subscription order.
 */
namespace Varnholt.Core;

public class VEvent
{
    VEventHandler? e;

    public IDisposable Subscribe(VEventHandler handler)
    {
        HandlerList.Add(ref e, handler);
        return Unsubscriber.Create(() => Unsubscribe(handler));
    }

    public void Unsubscribe(VEventHandler handler) => HandlerList.Remove(ref e, handler);

    public void Invoke() => e?.Invoke();
}
