namespace Engine.Serialization;

/// <summary>Element-wise copies of arrays of any rank: jagged, multidimensional, with any lower bounds.</summary>
public static class ArrayCopy
{
    /// <summary>A new array of the source's element type and dimensions, each element its default.</summary>
    public static Array CreateLike(Array source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var lengths = new int[source.Rank];
        var lowerBounds = new int[source.Rank];
        for (var d = 0; d < source.Rank; d++)
        {
            lengths[d] = source.GetLength(d);
            lowerBounds[d] = source.GetLowerBound(d);
        }
        return Array.CreateInstance(source.GetType().GetElementType()!, lengths, lowerBounds);
    }

    /// <summary>Sets each element of <paramref name="copy"/> to <paramref name="copyElement"/> of the source's, last index fastest.</summary>
    public static void CopyElements(Array source, Array copy, Func<object?, object?> copyElement)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(copy);
        ArgumentNullException.ThrowIfNull(copyElement);
        if (source.Length == 0)
            return;
        var index = new int[source.Rank];
        for (var d = 0; d < source.Rank; d++)
            index[d] = source.GetLowerBound(d);
        while (true)
        {
            copy.SetValue(copyElement(source.GetValue(index)), index);
            var d = source.Rank - 1;
            while (d >= 0 && index[d] == source.GetUpperBound(d))
            {
                index[d] = source.GetLowerBound(d);
                d--;
            }
            if (d < 0)
                return;
            index[d]++;
        }
    }
}
