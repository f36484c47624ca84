using Engine;

namespace Desktop.Scenes;

/// <summary>A unit cube centred on its origin, with a normal per face for lighting.</summary>
internal static class LitBox
{
    public static Mesh Unit { get; } = Build();

    static Mesh Build()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(normal, up);
            var first = positions.Count;
            var centre = normal * 0.5f;
            // Seen from outside: lower left, upper left, upper right, lower right, which runs clockwise.
            positions.AddRange([centre - right * 0.5f - up * 0.5f, centre - right * 0.5f + up * 0.5f, centre + right * 0.5f + up * 0.5f, centre + right * 0.5f - up * 0.5f]);
            normals.AddRange([normal, normal, normal, normal]);
            triangles.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
        }
        var mesh = new Mesh { Name = "Box", Vertices = [.. positions], Normals = [.. normals] };
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }
}
