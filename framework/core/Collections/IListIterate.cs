namespace Varnholt.Core;

/// <summary>The count is read before every step, so an action that adds or removes changes the run.</summary>
public static class IListIterate
{
    public static void ForEach<T>(this IList<T> self, Action<T> action)
    {
        for (var i = 0; i < self.Count; i++)
            action(self[i]);
    }

    public static void ForEach<T>(this IList<T> self, Action<T, int> action)
    {
        for (var i = 0; i < self.Count; i++)
            action(self[i], i);
    }

    public static void Apply<T>(this IList<T> list, Func<T, T> func)
    {
        for (var i = 0; i < list.Count; i++)
            list[i] = func(list[i]);
    }

    public static void Apply<T>(this IList<T> list, Func<T, int, T> func)
    {
        for (var i = 0; i < list.Count; i++)
            list[i] = func(list[i], i);
    }
}
