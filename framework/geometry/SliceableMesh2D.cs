using System.Numerics;
using Engine;
using Engine.Physics2D;
using Varnholt.Core;

namespace Varnholt.Geometry;

/// <summary>
/// A flat mesh object that slices itself along a segment: the cut triangles fall into connected pieces, each piece
/// becomes a copy of the object with its own mesh and collider paths, and the object destroys itself.
/// </summary>
public abstract class SliceableMesh2D : Behaviour, ISliceableObject2D
{
    const string PieceMeshName = "slicedMesh";

    /// <summary>Triangles still to be grouped into pieces; working data of the last cut.</summary>
    [NonSerialized] public List<TriangleIndex> SlicedTriangles = [];

    /// <summary>The shared positions of the mesh before the last cut.</summary>
    [NonSerialized] public OverlapVertexResolver? OverlapVertexResolver;

    /// <summary>Absent, changing nothing, when the object has no mesh filter. Positions are in world space.</summary>
    public SliceResult2D? Slice(Vector3 startPos, Vector3 endPos)
    {
        if (GetComponent<MeshFilter>() is not { } filter || filter.Mesh is not { } mesh)
            return null;
        var result = new SliceResult2D();
        var mesh2D = new Mesh2D(mesh);
        SlicedTriangles = [];
        var localStart = Transform.InverseTransformPoint(startPos);
        var localEnd = Transform.InverseTransformPoint(endPos);
        OverlapVertexResolver = new OverlapVertexResolver(mesh.Vertices);
        SlicedTriangles = new ConcaveMeshSlicer2D(mesh2D, mesh.Triangles).Slice(localStart, localEnd);
        if (SlicedTriangles.Count > 0 && GetComponent<PolygonCollider2D>() is null)
            Engine.Debug.LogWarning($"[{nameof(SliceableMesh2D)}] {Name} has no {nameof(PolygonCollider2D)}; its pieces get no collider paths.");
        while (SlicedTriangles.Count > 0)
        {
            var group = GroupTriangles();
            var pieceMesh = CreateMesh2D(mesh2D, group);
            result.GoChildren.Add(CreateSliceableMesh(pieceMesh, group).GameObject);
        }
        Destroy(GameObject);
        return result;
    }

    /// <summary>A flood fill by shared vertex, or shared position, from the first triangle left.</summary>
    List<TriangleIndex> GroupTriangles()
    {
        var group = new List<TriangleIndex>();
        var queue = new Queue<TriangleIndex>();
        queue.Enqueue(SlicedTriangles[0]);
        SlicedTriangles.RemoveAt(0);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            group.Add(t);
            for (var i = SlicedTriangles.Count - 1; i >= 0; i--)
            {
                var c = SlicedTriangles[i];
                if (IsConnected(t.I1, c) || IsConnected(t.I2, c) || IsConnected(t.I3, c))
                {
                    queue.Enqueue(c);
                    SlicedTriangles.Remove(c);
                }
            }
        }
        return group;
    }

    /// <summary>Vertices made by the cut lie beyond the resolver and connect only through shared indices.</summary>
    bool IsConnected(int vertexIndex, TriangleIndex triangle)
    {
        if (OverlapVertexResolver!.IsOverlap(vertexIndex))
            foreach (var other in OverlapVertexResolver.GetOverlapList(vertexIndex))
                if (Contains(triangle, other))
                    return true;
        return Contains(triangle, vertexIndex);
    }

    /// <summary>The piece's vertices numbered in first-use order; the triangles are rewritten in place.</summary>
    static Mesh2D CreateMesh2D(Mesh2D mesh2D, List<TriangleIndex> triangleIndexes)
    {
        var map = new Dictionary<int, int>();
        var order = new List<int>();
        for (var k = 0; k < triangleIndexes.Count; k++)
        {
            var t = triangleIndexes[k];
            triangleIndexes[k] = new TriangleIndex(Map(t.I1), Map(t.I2), Map(t.I3));
        }
        return mesh2D.Extract(order);

        int Map(int index)
        {
            if (!map.TryGetValue(index, out var mapped))
            {
                order.Add(index);
                map[index] = mapped = order.Count - 1;
            }
            return mapped;
        }
    }

    SliceableMesh2D CreateSliceableMesh(Mesh2D mesh2D, List<TriangleIndex> triangles)
    {
        var clone = Instantiate(GameObject, Transform.Parent);
        var mesh = mesh2D.ExportMesh();
        mesh.Name = PieceMeshName;
        mesh.Triangles = triangles.ToIntArray();
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        clone.GetComponent<MeshFilter>()!.Mesh = mesh;
        if (clone.GetComponent<PolygonCollider2D>() is { } collider)
        {
            var polygons = MeshConvert.ToPolygon2DList(mesh);
            collider.PathCount = polygons.Count;
            for (var i = 0; i < polygons.Count; i++)
                collider.SetPath(i, polygons[i].Vertices);
        }
        return clone.GetComponent<SliceableMesh2D>()!;
    }

    static bool Contains(TriangleIndex triangle, int index) => triangle.I1 == index || triangle.I2 == index || triangle.I3 == index;
}
