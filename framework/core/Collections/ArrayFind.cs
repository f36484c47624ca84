/*
 * Predicate searches from index 0 upward; without a match Find gives the type's default, FindAll
 * an empty array and FindIndex -1.
 */
namespace Varnholt.Core;

public static class ArrayFind
{
    public static T? Find<T>(this T[] array, Predicate<T> match) => Array.Find(array, match);

    public static T[] FindAll<T>(this T[] array, Predicate<T> match) => Array.FindAll(array, match);

    public static int FindIndex<T>(this T[] array, Predicate<T> match) => Array.FindIndex(array, match);
}
