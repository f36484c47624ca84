/*
 * Builds a box mesh from eight corner points, repeating each corner in three faces so that every
 * face keeps its own flat normal and full UV square.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

/// <summary>The box proxy of a box collider: 24 vertices, four per face, with face normals and UVs.</summary>
public static class Cube
{
    public static Mesh Create(Vector3 size, Vector3 center)
    {
        var (x, y, z) = (size.X * 0.5f, size.Y * 0.5f, size.Z * 0.5f);
        Vector3 p0 = new(-x, -y, z), p1 = new(x, -y, z), p2 = new(x, -y, -z), p3 = new(-x, -y, -z);
        Vector3 p4 = new(-x, y, z), p5 = new(x, y, z), p6 = new(x, y, -z), p7 = new(-x, y, -z);
        Vector3[] vertices =
        [
            p0, p1, p2, p3,
            p7, p4, p0, p3,
            p4, p5, p1, p0,
            p6, p7, p3, p2,
            p5, p6, p2, p1,
            p7, p6, p5, p4,
        ];
        // Must follow the row order of vertices: row 1 (p7, p4, p0, p3) lies wholly at -x, so
        // entry 1 is -UnitX.
        Vector3[] faceNormals = [-Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY];
        Vector2[] faceUVs = [new(1f, 1f), new(0f, 1f), new(0f, 0f), new(1f, 0f)];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var triangles = new int[36];
        for (var face = 0; face < 6; face++)
        {
            var b = face * 4;
            for (var corner = 0; corner < 4; corner++)
            {
                normals[b + corner] = faceNormals[face];
                uvs[b + corner] = faceUVs[corner];
            }
            // Two triangles share the diagonal b+3 to b+1; face 1 (b = 4) gives 7, 5, 4 and 7, 6,
            // 5. Swapping two indices would turn that triangle inward, against its normal.
            triangles[face * 6] = b + 3;
            triangles[face * 6 + 1] = b + 1;
            triangles[face * 6 + 2] = b;
            triangles[face * 6 + 3] = b + 3;
            triangles[face * 6 + 4] = b + 2;
            triangles[face * 6 + 5] = b + 1;
        }
        // Only positions move; normals and UVs do not depend on the centre.
        if (ProxyCentre.IsSet(center))
            for (var i = 0; i < vertices.Length; i++)
                vertices[i] += center;
        var mesh = new Mesh { Vertices = vertices, Normals = normals, UV = uvs, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }
}
