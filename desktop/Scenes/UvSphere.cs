using Engine;

namespace Desktop.Scenes;

/// <summary>
/// A sphere of <c>segments</c> rings by <c>segments</c> meridians, built here rather than by a primitive: (n + 1)²
/// vertices with outward normals, and 2n² − 2n triangles, one per quad at the poles. 128 segments give 16,641
/// vertices and 32,512 triangles.
/// </summary>
internal static class UvSphere
{
    public static Mesh Build(int segments, float radius)
    {
        var side = segments + 1;
        var positions = new Vector3[side * side];
        var normals = new Vector3[side * side];
        var uvs = new Vector2[side * side];
        for (var ring = 0; ring <= segments; ring++)
        {
            var theta = MathF.PI * ring / segments;
            for (var meridian = 0; meridian <= segments; meridian++)
            {
                var phi = 2f * MathF.PI * meridian / segments;
                var normal = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var i = ring * side + meridian;
                (positions[i], normals[i], uvs[i]) = (normal * radius, normal, new Vector2((float)meridian / segments, 1f - (float)ring / segments));
            }
        }
        var triangles = new List<int>(6 * segments * segments);
        for (var ring = 0; ring < segments; ring++)
            for (var meridian = 0; meridian < segments; meridian++)
            {
                int a = ring * side + meridian, b = a + 1, d = a + side, c = d + 1;
                // Corners turn clockwise seen from outside; at a pole one corner pair is the same point.
                if (ring > 0)
                    triangles.AddRange([a, b, d]);
                if (ring < segments - 1)
                    triangles.AddRange([b, c, d]);
            }
        var mesh = new Mesh { Name = $"UV sphere {segments}", Vertices = positions, Normals = normals, UV = uvs };
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }
}
