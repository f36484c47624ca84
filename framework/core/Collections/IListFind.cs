/*
 * Predicate searches over an IList, where Find and FindLast reuse the index searches and then read
 * the element.
 */
namespace Varnholt.Core;

/// <summary>Forward scans read the count before every step; backward scans read it once.</summary>
public static class IListFind
{
    public static T? Find<T>(this IList<T> self, Predicate<T> match)
    {
        var index = self.FindIndex(match);
        // The index decides a miss, not the element, so a caller cannot tell a matched default
        // value, such as 0, from no match; FindIndex can.
        return index == -1 ? default : self[index];
    }

    public static int FindIndex<T>(this IList<T> self, Predicate<T> match)
    {
        for (var i = 0; i < self.Count; i++)
        {
            if (match(self[i]))
                return i;
        }
        return -1;
    }

    public static List<T> FindAll<T>(this IList<T> self, Predicate<T> match)
    {
        var found = new List<T>();
        for (var i = 0; i < self.Count; i++)
        {
            if (match(self[i]))
                found.Add(self[i]);
        }
        return found;
    }

    public static T? FindLast<T>(this IList<T> self, Predicate<T> match)
    {
        var index = self.FindLastIndex(match);
        return index == -1 ? default : self[index];
    }

    public static int FindLastIndex<T>(this IList<T> self, Predicate<T> match)
    {
        // Three items are visited as 2, 1, 0; an empty list starts at -1 and skips the loop.
        for (var i = self.Count - 1; i >= 0; i--)
        {
            if (match(self[i]))
                return i;
        }
        return -1;
    }
}
