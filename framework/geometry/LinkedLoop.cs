namespace Varnholt.Geometry;

public static class LinkedLoop
{
    /// <summary>Joins two lists into a new one, A's nodes then B's, and empties both; an empty list gives the other back.</summary>
    public static LinkedLoop<T> ConcatList<T>(LinkedLoop<T> listA, LinkedLoop<T> listB)
    {
        if (listA.Size == 0)
            return listB;
        if (listB.Size == 0)
            return listA;
        var joined = new LinkedLoop<T> { First = listA.First, Last = listB.Last, Size = listA.Size + listB.Size };
        listA.Last!.Next = listB.First;
        listB.First!.Previous = listA.Last;
        listB.Last!.Next = listA.First;
        listA.First!.Previous = listB.Last;
        var node = joined.First!;
        for (var i = 0; i < joined.Size; i++, node = node.Next!)
            node.List = joined;
        listA.First = listA.Last = listB.First = listB.Last = null;
        listA.Size = listB.Size = 0;
        return joined;
    }
}
