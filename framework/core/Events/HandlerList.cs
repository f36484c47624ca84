namespace Varnholt.Core;

/// <summary>
/// Lock-free replacement of an event's handler list: a handler list is never changed in place, so an
/// invocation keeps the list it read while other threads subscribe or unsubscribe.
/// </summary>
static class HandlerList
{
    internal static void Add<THandler>(ref THandler? field, THandler handler) where THandler : Delegate
    {
        THandler? read, replacement;
        do
        {
            read = field;
            replacement = (THandler)Delegate.Combine(read, handler);
        }
        while (Interlocked.CompareExchange(ref field, replacement, read) != read);
    }

    /// <summary>Removes the last occurrence; removing the only handler leaves none.</summary>
    internal static void Remove<THandler>(ref THandler? field, THandler handler) where THandler : Delegate
    {
        THandler? read, replacement;
        do
        {
            read = field;
            if (read is null)
                return;
            replacement = (THandler?)Delegate.Remove(read, handler);
        }
        while (Interlocked.CompareExchange(ref field, replacement, read) != read);
    }
}
