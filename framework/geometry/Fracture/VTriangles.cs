namespace Varnholt.Geometry.Fracture;

/// <summary>The triangles of one submesh still to be taken; those in <see cref="queFirst"/> go before those in <see cref="que"/>.</summary>
public class VTriangles
{
    public Queue<VTriangle> que = new();
    public Queue<VTriangle> queFirst = new();

    public VTriangles(int[] tris)
    {
        for (var k = 0; k + 2 < tris.Length; k += 3)
            que.Enqueue(new VTriangle(tris[k], tris[k + 1], tris[k + 2]));
    }

    public int Count => que.Count + queFirst.Count;

    public bool Any() => que.Count > 0 || queFirst.Count > 0;

    public void Enqueue(VTriangle t) => que.Enqueue(t);

    public void EnqueueFirst(IEnumerable<VTriangle> tris)
    {
        foreach (var t in tris)
            queFirst.Enqueue(t);
    }

    /// <summary>The front of <see cref="queFirst"/>, else of <see cref="que"/>; both empty is an invalid-operation error.</summary>
    public VTriangle Dequeue() => queFirst.Count > 0 ? queFirst.Dequeue() : que.Dequeue();
}
