using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>
/// Cuts the triangles of a flat mesh along a segment in its local x-y plane. Each crossed triangle becomes three,
/// and each side of the cut gets its own copy of every crossing vertex, so the two sides share no vertex along it.
/// </summary>
public class ConcaveMeshSlicer2D
{
    public Mesh2D Mesh2D;
    public LineSegment2D LineSlice;
    public List<TriangleIndex> TriangleIndexes;
    public List<TriangleIndex> TriangleTemporaries;
    public Dictionary<LineSegmentIndex, int> GeneratedLineDict;

    public ConcaveMeshSlicer2D(Mesh2D mesh2D, int[] triangles)
    {
        Mesh2D = mesh2D;
        TriangleIndexes = new List<TriangleIndex>(triangles.Length / 3);
        TriangleTemporaries = [];
        GeneratedLineDict = [];
        for (var k = 0; k < triangles.Length; k += 3)
        {
            if (k + 2 >= triangles.Length)
                throw new IndexOutOfRangeException($"{triangles.Length} indices do not make whole triangles.");
            TriangleIndexes.Add(new TriangleIndex(triangles[k], triangles[k + 1], triangles[k + 2]));
        }
    }

    /// <summary>Cuts along the segment between the two points' x and y; the result is the new <see cref="TriangleIndexes"/>.</summary>
    public List<TriangleIndex> Slice(Vector3 startLocalPos, Vector3 endLocalPos)
    {
        LineSlice = new LineSegment2D(new Vector2(startLocalPos.X, startLocalPos.Y), new Vector2(endLocalPos.X, endLocalPos.Y));
        TriangleTemporaries.Clear();
        GeneratedLineDict.Clear();
        var vertices = Mesh2D.Vertices;
        foreach (var triangle in TriangleIndexes)
        {
            var p1 = Flat(vertices[triangle.I1]);
            var p2 = Flat(vertices[triangle.I2]);
            var p3 = Flat(vertices[triangle.I3]);
            // A vertex on the line counts with the left side.
            var r1 = LineSlice.CheckSide(p1) == Side.Right;
            var r2 = LineSlice.CheckSide(p2) == Side.Right;
            var r3 = LineSlice.CheckSide(p3) == Side.Right;
            if ((r1 && r2 && r3) || !(r1 || r2 || r3)
                || !(LineSlice.Intersection(p1, p2).Hit || LineSlice.Intersection(p2, p3).Hit || LineSlice.Intersection(p1, p3).Hit))
            {
                TriangleTemporaries.Add(triangle);
                continue;
            }
            Divide(triangle.I1, triangle.I2, triangle.I3, r1, r2, r3);
        }
        TriangleIndexes = TriangleTemporaries;
        TriangleTemporaries = [];
        return TriangleIndexes;
    }

    /// <summary>The triangle rotated so that its lone vertex comes first; the left side's pieces are appended first.</summary>
    public void Divide(int index1, int index2, int index3, bool side1, bool side2, bool side3)
    {
        switch (side1, side2, side3)
        {
            case (false, true, true):
                CalculateOneTr(index1, index2, index3);
                CalculateTwoTr(index1, index2, index3);
                break;
            case (true, false, true):
                CalculateOneTr(index2, index3, index1);
                CalculateTwoTr(index2, index3, index1);
                break;
            case (true, true, false):
                CalculateOneTr(index3, index1, index2);
                CalculateTwoTr(index3, index1, index2);
                break;
            case (true, false, false):
                CalculateTwoTr(index1, index2, index3);
                CalculateOneTr(index1, index2, index3);
                break;
            case (false, true, false):
                CalculateTwoTr(index2, index3, index1);
                CalculateOneTr(index2, index3, index1);
                break;
            case (false, false, true):
                CalculateTwoTr(index3, index1, index2);
                CalculateOneTr(index3, index1, index2);
                break;
            default:
                throw new InvalidOperationException($"Triangle {index1} {index2} {index3} lies wholly on one side of the cut.");
        }
    }

    /// <summary>The triangle of the lone vertex <paramref name="neg"/>.</summary>
    public void CalculateOneTr(int neg, int rightA, int rightB)
    {
        var ab = GenerateVertex(neg, rightA);
        var ac = GenerateVertex(neg, rightB);
        TriangleTemporaries.Add(new TriangleIndex(neg, ab, ac));
    }

    /// <summary>The two triangles across from the lone vertex <paramref name="pos"/>.</summary>
    public void CalculateTwoTr(int pos, int negA, int negB)
    {
        var ca = GenerateVertex(negB, pos);
        var ba = GenerateVertex(negA, pos);
        TriangleTemporaries.Add(new TriangleIndex(negB, ca, negA));
        TriangleTemporaries.Add(new TriangleIndex(negA, ca, ba));
    }

    /// <summary>The crossing vertex on edge from-to that belongs to the side of <paramref name="from"/>, made on first request.</summary>
    public int GenerateVertex(int from, int to)
    {
        var key = new LineSegmentIndex(from, to, true);
        if (GeneratedLineDict.TryGetValue(key, out var existing))
            return existing;
        var mesh = Mesh2D;
        var index = mesh.Vertices.Count;
        GeneratedLineDict[key] = index;

        var a = mesh.Vertices[from];
        var b = mesh.Vertices[to];
        var flatA = Flat(a);
        var flatB = Flat(b);
        var hit = CrossingPoint(flatA, flatB);
        var t = Mathf.Clamp01(Vector2.Distance(hit, flatA) / Vector2.Distance(flatB, flatA));

        mesh.AddBlend(from, to, t);
        return index;
    }

    /// <summary>
    /// Where edge a-b meets the cut; an edge the finite segment does not reach (the cut ends inside the triangle)
    /// meets the cut's infinite line instead.
    /// </summary>
    Vector2 CrossingPoint(Vector2 a, Vector2 b)
    {
        var (hit, point) = LineSlice.Intersection(a, b);
        if (hit)
            return point;
        var direction = LineSlice.PointB - LineSlice.PointA;
        var across = Vector2Math.Cross2D(b - a, direction);
        return across == 0f ? a : a + (b - a) * (Vector2Math.Cross2D(LineSlice.PointA - a, direction) / across);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
