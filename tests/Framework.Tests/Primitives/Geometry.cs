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

    /// <summary>
    /// Whether <paramref name="b"/>, read as quads of four consecutive vertices, holds the quads of <paramref name="a"/>
    /// mirrored by <paramref name="mirror"/>: the same corners with their normals mirrored, turning the other way (a
    /// mirror turns a face over), and no others. Quads compare as surfaces, whichever diagonal splits them.
    /// </summary>
    public static bool MirroredQuads(Mesh a, Mesh b, Func<Vector3, Vector3> mirror)
    {
        static (Vector3 P, Vector3 N)[][] Quads(Mesh mesh, Func<Vector3, Vector3> map, bool reverse)
        {
            var (v, n) = (mesh.Vertices, mesh.Normals);
            return [.. Enumerable.Range(0, v.Length / 4).Select(q =>
            {
                var corners = Enumerable.Range(4 * q, 4).Select(i => (map(v[i]), map(n[i])));
                return (reverse ? corners.Reverse() : corners).ToArray();
            })];
        }
        if (a.VertexCount != b.VertexCount || a.VertexCount % 4 != 0)
            return false;
        var left = Quads(b, p => p, reverse: false).ToList();
        foreach (var quad in Quads(a, mirror, reverse: true))
        {
            var match = left.FindIndex(other => Enumerable.Range(0, 4).Any(turn => Enumerable.Range(0, 4).All(i =>
                Vector3.Distance(quad[i].P, other[(i + turn) % 4].P) <= 1e-5f && Vector3.Distance(quad[i].N, other[(i + turn) % 4].N) <= 1e-5f)));
            if (match < 0)
                return false;
            left.RemoveAt(match);
        }
        return true;
    }
}
