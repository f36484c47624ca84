namespace Varnholt.Geometry;

/// <summary>A node of a <see cref="LinkedLoop{T}"/> ring.</summary>
public class LoopNode<T>(LinkedLoop<T>? list, T value)
{
    internal LinkedLoop<T>? List = list;
    public T Value = value;
    public LoopNode<T>? Previous;
    public LoopNode<T>? Next;

    /// <summary>Takes the node out of its list; the last node leaves the list empty and the node unlinked.</summary>
    public void Remove()
    {
        var list = List ?? throw new InvalidOperationException("The node belongs to no list.");
        list.Size--;
        if (list.Size == 0)
        {
            list.First = list.Last = null;
            List = null;
            Next = Previous = null;
            return;
        }
        if (list.First == this)
            list.First = Next;
        if (list.Last == this)
            list.Last = Previous;
        Previous!.Next = Next;
        Next!.Previous = Previous;
    }

    public override string ToString() => $"Node: {Value}";
}
