/*
 * Each overload forwards its arguments through a null-conditional call, so a null action does
 * nothing, while an exception from a present action reaches the caller.
 */
namespace Varnholt.Core;

/// <summary>Calls an optional callback only when it is present.</summary>
public static class ActionSafeInvoke
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T1>(this Action<T1>? action, T1 t1) => action?.Invoke(t1);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 t1, T2 t2) => action?.Invoke(t1, t2);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 t1, T2 t2, T3 t3) => action?.Invoke(t1, t2, t3);
}
