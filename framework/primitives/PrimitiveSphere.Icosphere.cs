using System.Numerics;
using Engine;
using Varnholt.Geometry;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The icosphere: the twelve corners of an icosahedron pushed onto the sphere, and each subdivision pass splitting
/// every face into four at its edges' midpoints. No vertex is split along a seam, so u wraps from 0.5 to −0.5 within
/// the faces that cross the −x meridian.
/// </summary>
public partial class PrimitiveSphere
{
    void GenerateMeshIcosahedron()
    {
        var r = properties.radius;
        var passes = Math.Max(properties.icosphere.subdivisions, 0);
        var finalFaces = 20 << (2 * passes);
        vertices.EnsureCapacity(finalFaces / 2 + 2);
        normals.EnsureCapacity(finalFaces / 2 + 2);
        uvs.EnsureCapacity(finalFaces / 2 + 2);
        middlePointIndexCache.EnsureCapacity(finalFaces / 2 - 10);
        foreach (var corner in Icosahedron.Corners)
        {
            var n = corner.Normalized;
            AddVertex(n * r, n, new Vector2(MathF.Atan2(n.Z, n.X) * oneOver2PI, n.Y * 0.5f + 0.5f));
        }
        faces.Clear();
        foreach (var (v1, v2, v3) in Icosahedron.Faces)
            faces.Add(new TriangleIndices(v1, v2, v3));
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
