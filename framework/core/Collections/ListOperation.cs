/*
 * In-place changes to a list: refilling, inserting at the front and shuffling.
 */
namespace Varnholt.Core;

public static class ListOperation
{
    public static void Fill<T>(this List<T> list, T value, int count)
    {
        // Old items go first, so the list ends with exactly count copies; a count of zero or less
        // leaves it empty.
        list.Clear();
        for (var i = 0; i < count; i++)
            list.Add(value);
    }

    public static void InsertFirst<T>(this List<T> list, T item) => list.Insert(0, item);

    /// <summary>Fisher–Yates from the highest index down, drawing from the engine's global generator.</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            // The bound is i + 1 so that j may equal i and an item can keep its place.
            var j = Engine.Random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
