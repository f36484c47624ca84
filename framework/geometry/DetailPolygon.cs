using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// One cap loop projected onto the cutting plane and clipped into triangles; its cap gets vertices of its own,
/// normals from its triangles, UVs fitted to a square around it and the bone weights of the cut vertices.
/// </summary>
public class DetailPolygon
{
    readonly LinkedLoop<int> _edgeLoop;
    readonly Vector2[] _polyVertices2D = [];
    readonly DetailMesh _meshData;
    readonly List<int> _newTriangles = [];
    readonly Vector3 _localNormal;

    /// <param name="normal">The side editor's plane normal in world space.</param>
    public DetailPolygon(DetailMesh meshData, LinkedLoop<int> edgeLoop, Vector3 normal, ISliceAdaptor adaptor)
    {
        _meshData = meshData;
        _edgeLoop = edgeLoop;
        _localNormal = adaptor.GetLocalPlaneNormal(normal);
        if (edgeLoop.Size < 3)
            return;
        _polyVertices2D = ConvertV3ToV2(adaptor, normal);
        var t0 = MakeMesh(false);
        var t1 = MakeMesh(true);
        _newTriangles = t1.Count < t0.Count ? t0 : t1;
        Created = _newTriangles.Count > 0;
        RestoreSkippedPoints();
    }

    public bool Created { get; private set; }

    /// <summary>The cap as separate geometry in the mesh's local space.</summary>
    public SlicedMesh GetMeshData()
    {
        if (!Created)
            throw new InvalidOperationException("You cannot get mesh if Created == False");
        OptimizeData(out var polyVertices2D, out var edgeValues, out var triangles);
        var count = edgeValues.Length;
        var vertices = new Vector3[count];
        for (var i = 0; i < count; i++)
            vertices[i] = _meshData.Vertices[edgeValues[i]];

        // Every cap vertex lies on the plane, so the plane's own normal is exact where a sum over the cap's
        // triangles would carry the rounding of its shortest edges.
        var normals = new Vector3[count];
        Array.Fill(normals, _localNormal);

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in polyVertices2D)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var s = MathF.Max(size.X, size.Y);
        var origin = min + (size - new Vector2(s)) / 2f;
        var uv = Array.ConvertAll(polyVertices2D, p => (p - origin) / s);

        var boneWeights = _meshData.BoneWeights is { } weights ? Array.ConvertAll(edgeValues, e => weights[e]) : [];
        return new SlicedMesh { Vertices = vertices, Normals = normals, UV = uv, Triangles = triangles, BoneWeights = boneWeights };
    }

    /// <summary>The loop's world positions turned by the shortest arc from the normal to +z, so the normal faces the viewer of x-y.</summary>
    Vector2[] ConvertV3ToV2(ISliceAdaptor adaptor, Vector3 normal)
    {
        var rotation = Quaternion.FromToRotation(normal, Vector3.UnitZ);
        var points = new Vector2[_edgeLoop.Size];
        var j = 0;
        foreach (var entry in _edgeLoop.Values())
        {
            var p = Vector3.Transform(adaptor.GetWorldPos(_meshData, entry), rotation);
            points[j++] = new Vector2(p.X, p.Y);
        }
        return points;
    }

    /// <summary>
    /// Ear clipping over positions in the projection, dropping collinear points as they are met; gives up after
    /// more failed ears in a row than points left. <paramref name="right"/> clips counter-clockwise polygons.
    /// </summary>
    List<int> MakeMesh(bool right)
    {
        var result = new List<int>();
        var P = _polyVertices2D;
        if (P.Length < 3)
            return result;
        var L = new LinkedLoop<int>(Enumerable.Range(0, P.Length));
        var fails = 0;
        var node = L.First!;
        while (true)
        {
            var A = node;
            var B = A.Next!;
            var C = B.Next!;
            var D = C.Next!;
            if (SameDirection(P[B.Value] - P[A.Value], P[C.Value] - P[A.Value]))
            {
                B.Remove();
                if (Done())
                    break;
                continue;
            }
            if (SameDirection(P[C.Value] - P[B.Value], P[D.Value] - P[B.Value]))
            {
                C.Remove();
                if (Done())
                    break;
                continue;
            }
            if (node == L.First && SameDirection(P[B.Value] - P[A.Value], P[A.Value] - P[A.Previous!.Value]))
            {
                A.Remove();
                if (Done())
                    break;
                node = B;
                continue;
            }
            LoopNode<int> next;
            if (IsAllowedToCreateTriangle(L, A, B, C, right))
            {
                CreateTriangle(result, A.Value, B.Value, C.Value, right);
                B.Remove();
                fails = 0;
                next = C;
            }
            else
            {
                fails++;
                next = B;
            }
            if (Done())
                break;
            node = next;
        }
        return result;

        bool Done() => fails > L.Size || L.Size < 3;
    }

    /// <summary>
    /// Splits the cap triangle along whose edge lies each loop point that the clipping skipped as collinear: the
    /// side's triangles still end at that point, so the cap must meet it there too.
    /// </summary>
    void RestoreSkippedPoints()
    {
        var n = _polyVertices2D.Length;
        var used = new bool[n];
        foreach (var j in _newTriangles)
            used[j] = true;
        var first = Array.IndexOf(used, true);
        if (first < 0)
            return;
        var before = first;
        for (var step = 1; step <= n; step++)
        {
            var j = (first + step) % n;
            if (used[j])
            {
                before = j;
                continue;
            }
            var after = j;
            while (!used[after])
                after = (after + 1) % n;
            if (SplitEdge(before, after, j))
            {
                used[j] = true;
                before = j;
            }
        }
    }

    /// <summary>Splits the triangle that has the edge a-b (either way round) at <paramref name="point"/>, keeping its winding.</summary>
    bool SplitEdge(int a, int b, int point)
    {
        var t = _newTriangles;
        for (var k = 0; k < t.Count; k += 3)
            for (var corner = 0; corner < 3; corner++)
            {
                int p = t[k + corner], q = t[k + (corner + 1) % 3], r = t[k + (corner + 2) % 3];
                if ((p, q) != (a, b) && (p, q) != (b, a))
                    continue;
                (t[k], t[k + 1], t[k + 2]) = (p, point, r);
                t.AddRange([point, q, r]);
                return true;
            }
        return false;
    }

    /// <summary>No other entry strictly inside, and a convex corner for the winding that <paramref name="right"/> names.</summary>
    bool IsAllowedToCreateTriangle(LinkedLoop<int> linkList, LoopNode<int> i1, LoopNode<int> i2, LoopNode<int> i3, bool right)
    {
        var P = _polyVertices2D;
        Vector2 a = P[i1.Value], b = P[i2.Value], c = P[i3.Value];
        var node = linkList.First!;
        for (var k = 0; k < linkList.Size; k++, node = node.Next!)
            if (node != i1 && node != i2 && node != i3 && PointInTriangle(P[node.Value], a, b, c))
                return false;
        var z = Cross(a - b, c - b);
        return right ? z < 0f : z > 0f;
    }

    /// <summary>Counter-clockwise in the projection either way.</summary>
    static void CreateTriangle(List<int> triangles, int i1, int i2, int i3, bool right)
    {
        triangles.Add(i1);
        triangles.Add(right ? i2 : i3);
        triangles.Add(right ? i3 : i2);
    }

    /// <summary>Strictly inside: a point on an edge or corner is not.</summary>
    static bool PointInTriangle(Vector2 pt, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var d1 = Cross(p2 - p1, pt - p1);
        var d2 = Cross(p3 - p2, pt - p2);
        var d3 = Cross(p1 - p3, pt - p3);
        return (d1 < 0f && d2 < 0f && d3 < 0f) || (d1 > 0f && d2 > 0f && d3 > 0f);
    }

    /// <summary>Keeps only the loop positions some triangle uses, renumbered in loop order.</summary>
    void OptimizeData(out Vector2[] polyVertices2D, out int[] edgeValues, out int[] triangles)
    {
        var used = new bool[_polyVertices2D.Length];
        foreach (var j in _newTriangles)
            used[j] = true;
        var newIndex = new int[used.Length];
        var points = new List<Vector2>();
        var values = new List<int>();
        var j2 = 0;
        foreach (var entry in _edgeLoop.Values())
        {
            if (used[j2])
            {
                newIndex[j2] = points.Count;
                points.Add(_polyVertices2D[j2]);
                values.Add(entry);
            }
            j2++;
        }
        polyVertices2D = [.. points];
        edgeValues = [.. values];
        triangles = _newTriangles.ConvertAll(l => newIndex[l]).ToArray();
    }

    static bool SameDirection(Vector2 u, Vector2 w) => u.Normalized.Approximately(w.Normalized);

    static float Cross(Vector2 u, Vector2 w) => u.X * w.Y - u.Y * w.X;
}
