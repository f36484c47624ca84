/*
 * Keeps a ring whose two insertions share one seam, between last and first: Link joins the node
 * there, then AddLast or AddFirst moves its own end onto it. LoopNode.Remove and
 * LinkedLoop.ConcatList edit the same Size and ends. Walks count Size steps because a ring has no
 * null to stop at.
 */
namespace Varnholt.Geometry;

/// <summary>A circular doubly linked list: the last node's next is the first, the first's previous the last.</summary>
public class LinkedLoop<T>
{
    public int Size;
    public LoopNode<T>? First;
    public LoopNode<T>? Last;

    public LinkedLoop()
    {
    }

    public LinkedLoop(IEnumerable<T> list)
    {
        foreach (var value in list)
            AddLast(value);
    }

    /// <summary>
    /// The node must not be in a ring already, since Link overwrites its neighbours without closing
    /// the gap there.
    /// </summary>
    public void AddLast(LoopNode<T> node)
    {
        Link(node);
        Last = node;
    }

    public void AddFirst(LoopNode<T> node)
    {
        Link(node);
        First = node;
    }

    public LoopNode<T> AddLast(T value)
    {
        var node = new LoopNode<T>(this, value);
        AddLast(node);
        return node;
    }

    public LoopNode<T> AddFirst(T value)
    {
        var node = new LoopNode<T>(this, value);
        AddFirst(node);
        return node;
    }

    public void Reverse()
    {
        if (Size < 2)
            return;
        var node = First!;
        for (var i = 0; i < Size; i++)
        {
            // Read before the swap, after which Next leads backwards.
            var next = node.Next!;
            (node.Next, node.Previous) = (node.Previous, node.Next);
            node = next;
        }
        (First, Last) = (Last, First);
    }

    /// <summary>The values from the first node on.</summary>
    public IEnumerable<T> Values()
    {
        var node = First;
        for (var i = 0; i < Size; i++, node = node!.Next)
            yield return node!.Value;
    }

    public override string ToString() => $"Size: {Size}";

    /// <summary>Inserts between the last and the first node.</summary>
    void Link(LoopNode<T> node)
    {
        node.List = this;
        Size++;
        if (First is null)
            First = Last = node;
        // In an empty list both ends are now the node itself, so it links to itself.
        node.Previous = Last;
        node.Next = First;
        First!.Previous = node;
        Last!.Next = node;
    }
}
