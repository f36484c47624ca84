/*
 * Computes a mesh's volume by summing one signed tetrahedron per triangle, each spanned by the
 * origin and the triangle's corners. On a closed, consistently wound mesh the parts outside the
 * surface cancel, and the final absolute value drops the sign that the winding gives.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

public static class VolumeMesh
{
    /// <summary>The float 0.166666, not 1/6.</summary>
    const float OneSixth = 0.166666f;

    /// <summary>
    /// Corners (1,0,0), (0,1,0), (0,0,1) give a dot product of 1 and so 0.166666; swapping two
    /// corners negates it.
    /// </summary>
    public static float SignedVolumeOfTriangle(Vector3 p1, Vector3 p2, Vector3 p3) =>
        ScalarVector.Dot(p1, ScalarVector.Cross(p2, p3)) * OneSixth;

    /// <summary>The unsigned volume over every submesh's triangles; no mesh gives 0.</summary>
    public static float ComputeVolume(Mesh? mesh)
    {
        if (mesh is null)
            return 0f;
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var sum = 0f;
        // The i + 2 bound ignores a trailing group of fewer than three indices.
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            sum += SignedVolumeOfTriangle(vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
        return MathF.Abs(sum);
    }

    public static float ComputeVolume(Vector3[] vertices, (int X, int Y, int Z)[] triangles)
    {
        var sum = 0f;
        foreach (var t in triangles)
            sum += SignedVolumeOfTriangle(vertices[t.X], vertices[t.Y], vertices[t.Z]);
        return MathF.Abs(sum);
    }
}
