/*
 * Sorts through Array.Sort; without a comparison the elements must be comparable themselves, or
 * the sort throws InvalidOperationException.
 */
namespace Varnholt.Core;

/// <summary>In-place and not stable.</summary>
public static class ArraySort
{
    public static void Sort<T>(this T[] array) => Array.Sort(array);

    public static void Sort<T>(this T[] array, Comparison<T> comparison) => Array.Sort(array, comparison);
}
