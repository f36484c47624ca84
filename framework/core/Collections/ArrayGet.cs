/*
 * Reads either end of an array; an empty one throws IndexOutOfRangeException.
 */
namespace Varnholt.Core;

public static class ArrayGet
{
    public static T First<T>(this T[] array) => array[0];

    public static T Last<T>(this T[] array) => array[^1];
}
