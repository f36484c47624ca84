namespace Varnholt.Core;

/// <summary>In-place reorderings; the shuffles draw from the engine's global generator.</summary>
public static class ArrayOperation
{
    public static T[] Reverse<T>(this T[] array)
    {
        Array.Reverse(array);
        return array;
    }

    public static void Shuffle_FisherYates<T>(this T[] array)
    {
        for (var i = array.Length - 1; i > 0; i--)
        {
            var j = Engine.Random.Range(0, i + 1);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    /// <summary>A single cycle: with two or more elements none stays in its place.</summary>
    public static void Shuffle_SattoloCycle<T>(this T[] array)
    {
        for (var i = array.Length - 1; i > 0; i--)
        {
            var j = Engine.Random.Range(0, i);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }
}
