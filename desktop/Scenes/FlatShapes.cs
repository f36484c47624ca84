using Engine;
using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>Flat meshes of the 2D slice demo in the x-y plane, every triangle clockwise as the camera sees it.</summary>
internal static class FlatShapes
{
    /// <summary>A panel of unit cells sharing their corners, without the cells listed as holes.</summary>
    public static Mesh Panel(int columns, int rows, float cell, params (int X, int Y)[] holes)
    {
        var positions = new List<Vector3>();
        for (var y = 0; y <= rows; y++)
            for (var x = 0; x <= columns; x++)
                positions.Add(new Vector3((x - columns / 2f) * cell, (y - rows / 2f) * cell, 0f));
        var triangles = new List<int>();
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < columns; x++)
            {
                if (holes.Contains((x, y)))
                    continue;
                int a = y * (columns + 1) + x, b = a + 1, d = a + columns + 1, c = d + 1;
                triangles.AddRange([a, d, c, a, c, b]);
            }
        return Build("Panel", positions, triangles);
    }

    /// <summary>A star of <paramref name="points"/> points, clipped into triangles.</summary>
    public static Mesh Star(int points, float outer, float inner)
    {
        var outline = new List<Vector2>();
        for (var i = 0; i < 2 * points; i++)
        {
            var angle = MathF.PI / 2f + MathF.PI * i / points;
            var radius = i % 2 == 0 ? outer : inner;
            outline.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        return Build("Star", [.. outline.Select(p => new Vector3(p, 0f))], [.. Triangulation2D.Triangulate(outline)]);
    }

    /// <summary>Two separate squares of edge <paramref name="size"/> in one mesh, <paramref name="gap"/> apart.</summary>
    public static Mesh Islands(float size, float gap)
    {
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var centre in new[] { -(size + gap) / 2f, (size + gap) / 2f })
        {
            var first = positions.Count;
            var h = size / 2f;
            positions.AddRange([new(centre - h, -h, 0f), new(centre - h, h, 0f), new(centre + h, h, 0f), new(centre + h, -h, 0f)]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return Build("Islands", positions, triangles);
    }

    static Mesh Build(string name, List<Vector3> positions, List<int> triangles)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(positions);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }
}
