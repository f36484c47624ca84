/*
 * Membership is an index search through ArrayIndexOf compared with -1, so that class's equality
 * rules decide here too.
 */
namespace Varnholt.Core;

public static class ArrayContains
{
    public static bool Contains<T>(this T[] array, T value) => array.IndexOf(value) != -1;

    public static bool Contains(this Array array, object? value) => array.IndexOf(value) != -1;
}
