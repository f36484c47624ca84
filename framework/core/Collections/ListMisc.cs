/*
 * Emptiness test that also accepts null, which is checked first so that Count is not read from it.
 */
namespace Varnholt.Core;

public static class ListMisc
{
    public static bool IsNullOrEmpty<T>(this List<T>? list) => list is null || list.Count == 0;
}
