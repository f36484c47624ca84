using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

public partial class AssistDetailMesh
{
    /// <summary>
    /// Closes this side's cut: the cap edges chained into loops, each loop clipped into a cap, and all caps appended
    /// as one last submesh with <paramref name="capMaterial"/>. Without a cap the side gets no submesh or material.
    /// </summary>
    public List<SlicedMesh> CapSlice(Material? capMaterial)
    {
        var caps = new List<SlicedMesh>();
        var used = UsedVertices();
        foreach (var loop in GetEdgeLoops())
        {
            DropUnused(loop, used);
            var polygon = new DetailPolygon(_meshData, loop, _planeLocal.Normal, _adapter);
            if (polygon.Created)
                caps.Add(polygon.GetMeshData());
        }
        if (caps.Count == 0)
            return caps;
        AddMeshes(caps);
        if (_meshData.Materials is { } materials)
            _meshData.Materials = [.. materials, capMaterial];
        return caps;
    }

    /// <summary>Which vertices this side's triangles use.</summary>
    bool[] UsedVertices()
    {
        var used = new bool[_meshData.Vertices.Count];
        foreach (var indices in _meshData.SubMeshes)
            foreach (var index in indices)
                used[index] = true;
        return used;
    }

    /// <summary>
    /// Takes out the cut vertices that no triangle uses any more (folded away along a straight run), so the cap's
    /// edge meets the side's edge vertex for vertex.
    /// </summary>
    static void DropUnused(LinkedLoop<int> loop, bool[] used)
    {
        var node = loop.First;
        for (int i = 0, count = loop.Size; i < count; i++)
        {
            var next = node!.Next;
            if (!used[node.Value])
                node.Remove();
            node = next;
        }
    }

    /// <summary>The cap loops: chains joined across shared positions, repeated points dropped, at least three entries each.</summary>
    public List<LinkedLoop<int>> GetEdgeLoops()
    {
        var chains = GetEdgeLoopsByIndex();
        EdgeLoops_JoinBySameValue(chains);
        var positions = _meshData.Vertices;
        var loops = new List<LinkedLoop<int>>();
        foreach (var chain in chains)
        {
            var prev = positions[chain.Last!.Value];
            var node = chain.First!;
            for (int i = 0, count = chain.Size; i < count; i++)
            {
                var next = node.Next!;
                var position = positions[node.Value];
                if (position.Approximately(prev))
                    node.Remove();
                prev = position;
                node = next;
            }
            if (chain.Size > 2)
                loops.Add(chain);
        }
        return loops;
    }

    /// <summary>The cap edges chained by vertex index into open paths; <see cref="CapEdges"/> stays as it is.</summary>
    public LinkedList<LinkedLoop<int>> GetEdgeLoopsByIndex()
    {
        var edges = new LinkedLoop<LineSegmentIndex>(CapEdges);
        var result = new LinkedList<LinkedLoop<int>>();
        while (edges.Size > 0)
        {
            var chain = new LinkedLoop<int>();
            result.AddLast(chain);
            var start = edges.First!;
            start.Remove();
            chain.AddLast(start.Value.IndexA);
            chain.AddLast(start.Value.IndexB);

            var budget = edges.Size;
            var q = edges.First;
            while (budget > 0)
            {
                var next = q!.Next;
                if (TryAttachEdgeToList(q.Value, chain))
                {
                    q.Remove();
                    budget = edges.Size;
                }
                else
                    budget--;
                q = next;
            }
        }
        return result;
    }

    /// <summary>Puts the edge's other end before or after the chain when one of its ends is the chain's first or last entry.</summary>
    public bool TryAttachEdgeToList(LineSegmentIndex segment, LinkedLoop<int> toList)
    {
        int a = segment.IndexA, b = segment.IndexB;
        if (toList.First!.Value == a)
            toList.AddFirst(b);
        else if (toList.First.Value == b)
            toList.AddFirst(a);
        else if (toList.Last!.Value == a)
            toList.AddLast(b);
        else if (toList.Last.Value == b)
            toList.AddLast(a);
        else
            return false;
        return true;
    }

    /// <summary>Joins chains whose ends share a position (seams of split vertices), dropping the repeated point.</summary>
    public void EdgeLoops_JoinBySameValue(LinkedList<LinkedLoop<int>> edgeLoops)
    {
        var positions = _meshData.Vertices;
        var b = edgeLoops.First;
        while (b is not null)
        {
            var chainB = b.Value;
            var fB = positions[chainB.First!.Value];
            var lB = positions[chainB.Last!.Value];
            LinkedLoop<int>? joined = null;
            var c = b.Next;
            for (; c is not null; c = c.Next)
            {
                var chainC = c.Value;
                var fC = positions[chainC.First!.Value];
                var lC = positions[chainC.Last!.Value];
                if (lB.Approximately(fC))
                {
                    chainC.First.Remove();
                    joined = LinkedLoop.ConcatList(chainB, chainC);
                }
                else if (fB.Approximately(lC))
                {
                    chainB.First.Remove();
                    joined = LinkedLoop.ConcatList(chainC, chainB);
                }
                else if (fB.Approximately(fC))
                {
                    chainC.Reverse();
                    chainB.First.Remove();
                    joined = LinkedLoop.ConcatList(chainC, chainB);
                }
                else if (lB.Approximately(lC))
                {
                    chainC.Last.Remove();
                    chainC.Reverse();
                    joined = LinkedLoop.ConcatList(chainB, chainC);
                }
                else
                    continue;
                break;
            }
            if (joined is null)
            {
                b = b.Next;
                continue;
            }
            var joinedNode = edgeLoops.AddAfter(b, joined);
            edgeLoops.Remove(b);
            edgeLoops.Remove(c!);
            b = joinedNode;
        }
    }
}
