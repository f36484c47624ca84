using System.Numerics;
using Engine;

namespace Framework.Tests.Primitives;

/// <summary>Comparisons of generated geometry: within float rounding, and as sets of triangles.</summary>
internal static class Geometry
{
    public const float Rounding = 1e-6f;

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Rounding) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = Rounding) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static (int, int, int)[] Faces(Mesh mesh)
    {
        var t = mesh.Triangles;
        return [.. Enumerable.Range(0, t.Length / 3).Select(k => (t[3 * k], t[3 * k + 1], t[3 * k + 2]))];
    }

    /// <summary>
    /// Whether <paramref name="b"/> holds the triangles of <paramref name="a"/> mapped by <paramref name="map"/>, each
    /// with its corners in the same turning order (from any corner), and no others.
    /// </summary>
    public static bool SameTriangles(Mesh a, Mesh b, Func<Vector3, Vector3> map)
    {
        static Vector3[][] Corners(Mesh mesh, Func<Vector3, Vector3> map)
        {
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            return [.. Enumerable.Range(0, t.Length / 3).Select(k => new[] { map(v[t[3 * k]]), map(v[t[3 * k + 1]]), map(v[t[3 * k + 2]]) })];
        }
        var mapped = Corners(a, map);
        var left = Corners(b, p => p).ToList();
        if (mapped.Length != left.Count)
            return false;
        foreach (var triangle in mapped)
        {
            var match = left.FindIndex(other => Enumerable.Range(0, 3).Any(turn =>
                Enumerable.Range(0, 3).All(i => Vector3.Distance(triangle[i], other[(i + turn) % 3]) <= Rounding)));
            if (match < 0)
                return false;
            left.RemoveAt(match);
        }
        return true;
    }
}
