using Engine;

namespace Desktop.Scenes;

/// <summary>The arena's shapes and the markers' pictures, made here.</summary>
internal static class ActorsMeshes
{
    /// <summary>A unit cube of six faces with their own vertices and outward normals, for lit solids.</summary>
    public static Mesh Box()
    {
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        void Face(Vector3 normal, Vector3 right, Vector3 up)
        {
            var first = positions.Count;
            var centre = normal * 0.5f;
            // Seen from outside: lower left, upper left, upper right, lower right, clockwise.
            positions.AddRange([centre - (right + up) * 0.5f, centre + (up - right) * 0.5f, centre + (right + up) * 0.5f, centre + (right - up) * 0.5f]);
            triangles.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
        }
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        var mesh = new Mesh { Name = "Box", Vertices = [.. positions] };
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A square icon: a white frame round a field of <paramref name="color"/>.</summary>
    public static Texture2D Icon(Color color) => SceneKit.Framed(32, 4, color).Texture;

    /// <summary>A white arrow pointing up on a clear ground, its tip at the top edge.</summary>
    public static Texture2D Arrow()
    {
        const int width = 16, height = 32;
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Rows count from the bottom: the head narrows to the tip in the upper half, the shaft runs below.
                var fromCentre = MathF.Abs(x + 0.5f - width / 2f);
                var inside = y >= height / 2 ? fromCentre <= (height - y) * (width / 2f) / (height / 2f) : fromCentre <= width / 6f;
                texture.SetPixel(x, y, inside ? Color.White : Color.Clear);
            }
        texture.Apply();
        return texture;
    }
}
