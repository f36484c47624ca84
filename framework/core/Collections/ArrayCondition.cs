/*
 * Emptiness and predicate tests called on the array itself; a null array is accepted only by
 * IsNullOrEmpty, while Exists throws on it.
 */
namespace Varnholt.Core;

public static class ArrayCondition
{
    public static bool IsNullOrEmpty(this Array? array) => array is null || array.Length == 0;

    public static bool Exists<T>(this T[] array, Predicate<T> match) => Array.Exists(array, match);
}
