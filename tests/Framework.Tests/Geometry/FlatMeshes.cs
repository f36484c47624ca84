/*
 * Builds small flat meshes with known vertices and areas, and measures the area of a mesh lying in
 * the x-y plane.
 */
using System.Numerics;
using Engine;

namespace Framework.Tests.Geometry;

/// <summary>Flat test meshes in the x-y plane.</summary>
internal static class FlatMeshes
{
    /// <summary>Unit cells of a grid sharing their vertices, except the cells <paramref name="holes"/> names (x, y).</summary>
    public static Mesh Grid(int width, int height, params (int X, int Y)[] holes)
    {
        var vertices = new List<Vector3>();
        for (var y = 0; y <= height; y++)
            for (var x = 0; x <= width; x++)
                vertices.Add(new Vector3(x, y, 0f));
        var triangles = new List<int>();
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Only the triangles are left out. The corner vertices stay, so the indices of the
                // other cells do not shift.
                if (holes.Contains((x, y)))
                    continue;
                // Rows hold width + 1 vertices. With width 2, cell (1, 0) gives a = 1, b = 2, d =
                // 4, c = 5 and the triangles 1-4-5 and 1-5-2, which run clockwise seen from +Z.
                int a = y * (width + 1) + x, b = a + 1, d = a + width + 1, c = d + 1;
                triangles.AddRange([a, d, c, a, c, b]);
            }
        var mesh = new Mesh { Vertices = [.. vertices] };
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    /// <summary>Two separate squares: (0..1, 0..1) and (3..4, 0..1).</summary>
    public static Mesh TwoIslands()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(3, 0, 0), new(3, 1, 0), new(4, 1, 0), new(4, 0, 0)],
        };
        // The squares share no index, so nothing connects them.
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, 0);
        return mesh;
    }

    /// <summary>
    /// Each triangle counts as positive whatever its winding, so overlapping ones add up;
    /// TwoIslands gives 2. Z is ignored.
    /// </summary>
    public static float Area(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var area = 0f;
        for (var i = 0; i < t.Length; i += 3)
            area += MathF.Abs(Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]])) / 2f;
        return area;
    }

    static float Cross(Vector3 a, Vector3 b) => a.X * b.Y - a.Y * b.X;
}
