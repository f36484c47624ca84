using System.Numerics;

namespace Varnholt.Geometry;

/// <summary>Ear clipping of a simple polygon.</summary>
public static class Triangulation2D
{
    /// <summary>
    /// Corner indices into <paramref name="points"/>, three per triangle, the whole list reversed at the end. A
    /// polygon that cannot be clipped gives the triangles found before the attempts ran out, unreversed.
    /// </summary>
    public static int[] Triangulate(List<Vector2> points)
    {
        var n = points.Count;
        if (n < 3)
            return [];
        var indices = new List<int>();
        var clockwise = AreaPolygon.Area(points) <= 0f;
        var V = new int[n];
        for (var i = 0; i < n; i++)
            V[i] = clockwise ? n - 1 - i : i;

        var nv = n;
        var budget = 2 * nv;
        var v = nv - 1;
        while (nv > 2)
        {
            if (budget-- <= 0)
                return [.. indices];
            var u = v < nv ? v : 0;
            v = u + 1 < nv ? u + 1 : 0;
            var w = v + 1 < nv ? v + 1 : 0;
            if (Snip(points, u, v, w, nv, V))
            {
                indices.Add(V[u]);
                indices.Add(V[v]);
                indices.Add(V[w]);
                Array.Copy(V, v + 1, V, v, nv - v - 1);
                nv--;
                budget = 2 * nv;
            }
        }
        indices.Reverse();
        return [.. indices];
    }

    /// <summary>Whether u, v, w is an ear: a convex corner with no other remaining point inside or on it.</summary>
    public static bool Snip(List<Vector2> points, int u, int v, int w, int n, int[] V)
    {
        var A = points[V[u]];
        var B = points[V[v]];
        var C = points[V[w]];
        if ((B.X - A.X) * (C.Y - A.Y) - (B.Y - A.Y) * (C.X - A.X) < float.Epsilon)
            return false;
        for (var p = 0; p < n; p++)
        {
            if (p == u || p == v || p == w)
                continue;
            if (InsideTriangle(A, B, C, points[V[p]]))
                return false;
        }
        return true;
    }

    /// <summary>Closed test: a point on an edge counts as inside.</summary>
    public static bool InsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P) =>
        (C.X - B.X) * (P.Y - B.Y) - (C.Y - B.Y) * (P.X - B.X) >= 0f
        && (B.X - A.X) * (P.Y - A.Y) - (B.Y - A.Y) * (P.X - A.X) >= 0f
        && (A.X - C.X) * (P.Y - C.Y) - (A.Y - C.Y) * (P.X - C.X) >= 0f;
}
