using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The icosphere: the twelve corners of an icosahedron pushed onto the sphere, and each subdivision pass splitting
/// every face into four at its edges' midpoints. No vertex is split along a seam, so u wraps from 0.5 to −0.5 within
/// the faces that cross the −x meridian.
/// </summary>
public partial class PrimitiveSphere
{
    const float GoldenRatio = 1.618034f;

    static readonly Vector3[] IcosahedronCorners =
    [
        new(-1f, GoldenRatio, 0f), new(1f, GoldenRatio, 0f), new(-1f, -GoldenRatio, 0f), new(1f, -GoldenRatio, 0f),
        new(0f, -1f, GoldenRatio), new(0f, 1f, GoldenRatio), new(0f, -1f, -GoldenRatio), new(0f, 1f, -GoldenRatio),
        new(GoldenRatio, 0f, -1f), new(GoldenRatio, 0f, 1f), new(-GoldenRatio, 0f, -1f), new(-GoldenRatio, 0f, 1f),
    ];

    static readonly TriangleIndices[] IcosahedronFaces =
    [
        new(0, 11, 5), new(0, 5, 1), new(0, 1, 7), new(0, 7, 10), new(0, 10, 11),
        new(1, 5, 9), new(5, 11, 4), new(11, 10, 2), new(10, 7, 6), new(7, 1, 8),
        new(3, 9, 4), new(3, 4, 2), new(3, 2, 6), new(3, 6, 8), new(3, 8, 9),
        new(4, 9, 5), new(2, 4, 11), new(6, 2, 10), new(8, 6, 7), new(9, 8, 1),
    ];

    void GenerateMeshIcosahedron()
    {
        var r = properties.radius;
        var passes = Math.Max(properties.icosphere.subdivisions, 0);
        var finalFaces = 20 << (2 * passes);
        vertices.EnsureCapacity(finalFaces / 2 + 2);
        normals.EnsureCapacity(finalFaces / 2 + 2);
        uvs.EnsureCapacity(finalFaces / 2 + 2);
        middlePointIndexCache.EnsureCapacity(finalFaces / 2 - 10);
        foreach (var corner in IcosahedronCorners)
        {
            var n = corner.Normalized;
            AddVertex(n * r, n, new Vector2(MathF.Atan2(n.Z, n.X) * oneOver2PI, n.Y * 0.5f + 0.5f));
        }
        faces.Clear();
        faces.AddRange(IcosahedronFaces);
        for (var pass = 0; pass < passes; pass++)
        {
            nextFaces.Clear();
            nextFaces.EnsureCapacity(4 * faces.Count);
            foreach (var face in faces)
            {
                var ab = GetMiddlePoint(face.v1, face.v2);
                var bc = GetMiddlePoint(face.v2, face.v3);
                var ca = GetMiddlePoint(face.v3, face.v1);
                nextFaces.Add(new TriangleIndices(face.v1, ab, ca));
                nextFaces.Add(new TriangleIndices(face.v2, bc, ab));
                nextFaces.Add(new TriangleIndices(face.v3, ca, bc));
                nextFaces.Add(new TriangleIndices(ab, bc, ca));
            }
            (faces, nextFaces) = (nextFaces, faces);
        }
    }

    /// <summary>The vertex halfway along the edge from <paramref name="p1"/> to <paramref name="p2"/>, pushed onto the sphere; made once per edge.</summary>
    int GetMiddlePoint(int p1, int p2)
    {
        // The smaller index must be widened before the shift: an int shifted by 32 is the int itself.
        var key = ((long)Math.Min(p1, p2) << 32) + Math.Max(p1, p2);
        if (middlePointIndexCache.TryGetValue(key, out var cached))
            return cached;
        var n = ((GetVertex(p1) + GetVertex(p2)) * 0.5f).Normalized;
        var point = n * properties.radius;
        var index = AddVertex(point);
        AddNormal(point.Normalized);
        AddUV(new Vector2(MathF.Atan2(point.Z, point.X) * oneOver2PI, n.Y * 0.5f + 0.5f));
        middlePointIndexCache[key] = index;
        return index;
    }
}
