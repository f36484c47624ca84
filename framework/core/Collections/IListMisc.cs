namespace Varnholt.Core;

public static class IListMisc
{
    /// <summary>Each element is asked with its own equality, so the list must hold no absent element.</summary>
    public static bool Contains<T>(this IList<T> self, T value)
    {
        for (var i = 0; i < self.Count; i++)
        {
            if (self[i]!.Equals(value))
                return true;
        }
        return false;
    }

    public static int CountIf<T>(this IList<T> self, Predicate<T> match)
    {
        var count = 0;
        for (var i = 0; i < self.Count; i++)
        {
            if (match(self[i]))
                count++;
        }
        return count;
    }

    public static T Dequeue<T>(this IList<T> self)
    {
        var first = self[0];
        self.RemoveAt(0);
        return first;
    }
}
