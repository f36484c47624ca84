using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>The sphere proxy of a sphere collider: an icosahedron whose faces are split in four per round, pushed out to the sphere.</summary>
public static class IcoSphere
{
    public struct TriangleIndices(int v1, int v2, int v3)
    {
        public int V1 = v1;
        public int V2 = v2;
        public int V3 = v3;
    }

    public static Mesh Create(float radius, Vector3 center, int recursionLevel)
    {
        var vertices = new List<Vector3>();
        foreach (var corner in Icosahedron.Corners)
            vertices.Add(corner.Normalized * radius);
        var faces = new List<TriangleIndices>(Icosahedron.Faces.Length);
        foreach (var (v1, v2, v3) in Icosahedron.Faces)
            faces.Add(new TriangleIndices(v1, v2, v3));

        var cache = new Dictionary<long, int>();
        for (var round = 0; round < recursionLevel; round++)
        {
            var split = new List<TriangleIndices>(faces.Count * 4);
            foreach (var face in faces)
            {
                var ab = GetMiddlePoint(face.V1, face.V2, ref vertices, ref cache, radius);
                var bc = GetMiddlePoint(face.V2, face.V3, ref vertices, ref cache, radius);
                var ca = GetMiddlePoint(face.V3, face.V1, ref vertices, ref cache, radius);
                split.Add(new TriangleIndices(face.V1, ab, ca));
                split.Add(new TriangleIndices(face.V2, bc, ab));
                split.Add(new TriangleIndices(face.V3, ca, bc));
                split.Add(new TriangleIndices(ab, bc, ca));
            }
            faces = split;
        }

        var positions = vertices.ToArray();
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < positions.Length; i++)
            normals[i] = positions[i].Normalized;
        if (ProxyCentre.IsSet(center))
            for (var i = 0; i < positions.Length; i++)
                positions[i] += center;
        var triangles = new int[faces.Count * 3];
        for (var i = 0; i < faces.Count; i++)
            (triangles[i * 3], triangles[i * 3 + 1], triangles[i * 3 + 2]) = (faces[i].V1, faces[i].V2, faces[i].V3);

        var mesh = new Mesh { Vertices = positions, Triangles = triangles, UV = new Vector2[positions.Length], Normals = normals };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The vertex halfway between two, on the sphere; made once per edge, whichever way the edge is walked.</summary>
    public static int GetMiddlePoint(int p1, int p2, ref List<Vector3> vertices, ref Dictionary<long, int> cache, float radius)
    {
        // Both halves of the key need 32 bits each: shifting an int by 32 would shift it by nothing.
        var key = ((long)Math.Min(p1, p2) << 32) + Math.Max(p1, p2);
        if (cache.TryGetValue(key, out var known))
            return known;
        var middle = ((vertices[p1] + vertices[p2]) / 2f).Normalized * radius;
        vertices.Add(middle);
        var index = vertices.Count - 1;
        cache.Add(key, index);
        return index;
    }
}
