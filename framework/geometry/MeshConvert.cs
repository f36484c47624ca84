/*
 * Turns the outline of a mesh into 2D polygons by dropping Z, as the collider paths of a sliced
 * piece need. The edges come from MeshOutline in no walking order, so they are chained through
 * shared vertex indices until none continues.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Geometry;

public static class MeshConvert
{
    /// <summary>
    /// One polygon per chain of boundary edges: the start vertex of every edge in walking order, then reversed.
    /// Only positions are filled.
    /// </summary>
    public static List<Polygon2D> ToPolygon2DList(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var outlines = MeshOutline.GetOutlines(mesh.Triangles);
        var result = new List<Polygon2D>();
        while (outlines.Count > 0)
        {
            var polygon = new Polygon2D();
            result.Add(polygon);
            var index = 0;
            var forward = true;
            while (true)
            {
                var edge = outlines[index];
                // Removed before the search below, since this edge also holds the current vertex
                // and would find itself.
                outlines.RemoveAt(index);
                int current;
                if (forward)
                {
                    Add(polygon, vertices, edge.IndexA);
                    current = edge.IndexB;
                }
                else
                {
                    Add(polygon, vertices, edge.IndexB);
                    current = edge.IndexA;
                }
                index = outlines.FindIndex(e => e.IndexA == current || e.IndexB == current);
                if (index < 0)
                    break;
                // An edge may be stored against the walk: triangle (0, 1, 2) gives (0, 1), (1, 2),
                // (0, 2), the last is walked from 2, and the reversed result is 2, 1, 0.
                forward = outlines[index].IndexA == current;
            }
            polygon.Vertices.Reverse();
        }
        return result;
    }

    public static void Add(Polygon2D polygon2D, Mesh mesh, int index) => Add(polygon2D, mesh.Vertices, index);

    static void Add(Polygon2D polygon2D, Vector3[] vertices, int index) =>
        polygon2D.Vertices.Add(new Vector2(vertices[index].X, vertices[index].Y));
}
