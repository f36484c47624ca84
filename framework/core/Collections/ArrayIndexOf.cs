/*
 * Forward searches over Array.IndexOf that give the index of the first match, or -1 when a
 * zero-based array holds none.
 */
namespace Varnholt.Core;

/// <summary>Typed overloads use the element type's default equality, untyped ones the objects' own.</summary>
public static class ArrayIndexOf
{
    public static int IndexOf<T>(this T[] array, T value) => Array.IndexOf(array, value);

    public static int IndexOf<T>(this T[] array, T value, int startIndex) => Array.IndexOf(array, value, startIndex);

    /// <summary>
    /// Searches startIndex up to startIndex + count - 1: start 2 with count 3 covers indices 2, 3
    /// and 4, and the result still counts from the array's beginning.
    /// </summary>
    public static int IndexOf<T>(this T[] array, T value, int startIndex, int count) =>
        Array.IndexOf(array, value, startIndex, count);

    public static int IndexOf(this Array array, object? value) => Array.IndexOf(array, value);

    public static int IndexOf(this Array array, object? value, int startIndex) => Array.IndexOf(array, value, startIndex);

    public static int IndexOf(this Array array, object? value, int startIndex, int count) =>
        Array.IndexOf(array, value, startIndex, count);
}
