/*
 * Builds test meshes through one Builder: a shape adds its vertices first, then names them by
 * index in triangles and quads, and finally asks for the mesh. Builder turns each triangle to
 * match its normals and drops those without area, so the shapes needn't care about winding or
 * collapsed corners. Sphere and torus share one grid routine and differ only in the function that
 * places a point. Several shapes compute vertex indices rather than store them, so the order in
 * which they add vertices must match that arithmetic.
 */
using System.Numerics;
using Engine;

namespace TestSupport;

/// <summary>Solids for tests and benchmarks: each triangle faces the way its vertex normals point, and no triangle is degenerate.</summary>
public static class Solids
{
    /// <summary>
    /// Gathers one mesh. The vertex lists grow together, so one index serves position, normal and
    /// texture coordinate.
    /// </summary>
    sealed class Builder
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<Vector2> uvs = [];
        readonly List<int> triangles = [];

        /// <summary>
        /// Returns the new vertex's index; indices count up from 0 without gaps, which Grid,
        /// Cylinder and Surface rely on.
        /// </summary>
        public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // The cross product is twice the triangle's area long, so this drops areas below about
            // 5e-8, such as the collapsed triangles at a sphere's poles.
            if (face.LengthSquared() < 1e-14f)
                return;
            // A face pointing against the sum of its normals has two corners swapped. Grid's first
            // triangle runs along +x and then +z, so its cross product points down while its
            // normals point up, and it is turned.
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f)
                (b, c) = (c, b);
            triangles.AddRange([a, b, c]);
        }

        /// <summary>
        /// The corners must follow one another round the edge, in either direction; the quad is
        /// split along a to c.
        /// </summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public Mesh Mesh(string name, bool withUV = true)
        {
            var mesh = new Mesh { Name = name };
            // A Grid of 255 cells has 256² = 65,536 vertices and is the first to need the wider
            // indices.
            if (positions.Count > ushort.MaxValue)
                mesh.IndexFormat = IndexFormat.UInt32;
            mesh.SetVertices(positions);
            mesh.SetNormals(normals);
            if (withUV)
                mesh.SetUVs(0, uvs);
            mesh.SetTriangles(triangles, 0);
            return mesh;
        }
    }

    /// <summary>A cube of edge 1 about the origin, four separate vertices per face.</summary>
    public static Mesh Cube()
    {
        var b = new Builder();
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        foreach (var axis in axes)
            foreach (var sign in new[] { 1f, -1f })
            {
                var n = axis * sign;
                // The next axis in turn and the cross product span the face: for n = +X, u is Y
                // and v is Z.
                var u = axes[(Array.IndexOf(axes, axis) + 1) % 3];
                var v = Vector3.Cross(n, u);
                var c = new int[4];
                for (var k = 0; k < 4; k++)
                {
                    // Walks round the face as Quad needs: (-,-), (+,-), (+,+), (-,+).
                    var (su, sv) = (k is 1 or 2 ? 0.5f : -0.5f, k >= 2 ? 0.5f : -0.5f);
                    c[k] = b.Vertex(n * 0.5f + u * su + v * sv, n, new Vector2(su + 0.5f, sv + 0.5f));
                }
                b.Quad(c[0], c[1], c[2], c[3]);
            }
        return b.Mesh("Cube");
    }

    /// <summary>A flat grid of quads sharing their vertices, 2 units square in the x-z plane.</summary>
    public static Mesh Grid(int cells)
    {
        var b = new Builder();
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
                b.Vertex(new Vector3(2f * j / cells - 1f, 0f, 2f * i / cells - 1f), Vector3.UnitY, new Vector2((float)j / cells, (float)i / cells));
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                // Rows hold cells + 1 vertices. With 2 cells, the quad at i = 1, j = 0 joins 3, 4,
                // 7 and 6.
                var a = i * (cells + 1) + j;
                b.Quad(a, a + 1, a + cells + 2, a + cells + 1);
            }
        return b.Mesh("Grid");
    }

    /// <summary>A cylinder of radius 0.5 and height 1 about the y axis, with a seam and separate cap vertices.</summary>
    public static Mesh Cylinder(int sides)
    {
        var b = new Builder();
        for (var k = 0; k <= sides; k++)
        {
            // The modulo makes the last column repeat angle 0 exactly, while its texture
            // coordinate goes on to 1.
            var angle = 2f * MathF.PI * (k % sides) / sides;
            var n = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            b.Vertex(n * 0.5f - Vector3.UnitY * 0.5f, n, new Vector2((float)k / sides, 0f));
            b.Vertex(n * 0.5f + Vector3.UnitY * 0.5f, n, new Vector2((float)k / sides, 1f));
        }
        // Even indices are the bottom ring and odd ones the top, because the loop above adds them
        // in pairs.
        for (var k = 0; k < sides; k++)
            b.Quad(2 * k, 2 * k + 1, 2 * k + 3, 2 * k + 2);
        foreach (var y in new[] { -0.5f, 0.5f })
        {
            // The caps need normals along y, so they can't share the side's vertices.
            var n = new Vector3(0f, MathF.Sign(y), 0f);
            var centre = b.Vertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f));
            var first = centre + 1;
            for (var k = 0; k < sides; k++)
            {
                var angle = 2f * MathF.PI * k / sides;
                b.Vertex(new Vector3(MathF.Cos(angle) * 0.5f, y, MathF.Sin(angle) * 0.5f), n, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.5f + new Vector2(0.5f));
            }
            // The rim has no seam, so the last triangle wraps back to the first rim vertex. Both
            // caps use the same order and Builder turns whichever faces inwards.
            for (var k = 0; k < sides; k++)
                b.Triangle(centre, first + k, first + (k + 1) % sides);
        }
        return b.Mesh("Cylinder");
    }

    /// <summary>A surface over a grid of (u, v) in 0..1, with seams where u and v wrap.</summary>
    static Mesh Surface(string name, int columns, int rows, bool rowsWrap, Func<float, float, (Vector3 Position, Vector3 Normal)> at)
    {
        var b = new Builder();
        for (var r = 0; r <= rows; r++)
            for (var c = 0; c <= columns; c++)
            {
                // The last column (and row, where rows wrap) repeats the first exactly, so seams meet at equal positions.
                var (u, v) = ((float)(c % columns) / columns, (float)(rowsWrap ? r % rows : r) / rows);
                var (p, n) = at(u, v);
                // Texture coordinates use the unwrapped column and row, so they reach 1 at the
                // seam instead of falling back to 0.
                b.Vertex(p, n, new Vector2((float)c / columns, (float)r / rows));
            }
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var a = r * (columns + 1) + c;
                b.Quad(a, a + 1, a + columns + 2, a + columns + 1);
            }
        return b.Mesh(name);
    }

    /// <summary>(n + 1)² vertices and 2n² − 2n triangles.</summary>
    public static Mesh UvSphere(int segments, float radius = 1f) => Surface($"UV sphere {segments}", segments, segments, false, (u, v) =>
    {
        // v runs from the top pole to the bottom one. Each pole's row falls on one point, so each
        // quad there loses a triangle: 4 segments give 32 - 8 = 24.
        var (theta, phi) = (MathF.PI * v, 2f * MathF.PI * u);
        var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
        return (n * radius, n);
    });

    /// <summary>A torus about the y axis: ring radius 1, tube radius 0.35.</summary>
    public static Mesh Torus(int columns, int rows) => Surface("Torus", columns, rows, true, (u, v) =>
    {
        var (around, tube) = (2f * MathF.PI * u, 2f * MathF.PI * v);
        var centre = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
        // The normal swings from straight out of the ring, through up, to straight in, and keeps
        // length 1 because its two parts are perpendicular units.
        var n = centre * MathF.Cos(tube) + Vector3.UnitY * MathF.Sin(tube);
        return (centre + n * 0.35f, n);
    });

    /// <summary>A subdivided icosahedron on the unit sphere; every vertex shared, no texture coordinates.</summary>
    public static Mesh Icosphere(int level)
    {
        // The golden ratio, which makes the twelve corners below those of a regular icosahedron.
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0), new(0, -1, t), new(0, 1, t),
            new(0, -1, -t), new(0, 1, -t), new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (var i = 0; i < points.Count; i++)
            points[i] = Vector3.Normalize(points[i]);
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        // Each level turns a face into four: level 1 has 80 faces and 12 + 30 = 42 vertices, one
        // new vertex per edge.
        for (var l = 0; l < level; l++)
        {
            var middles = new Dictionary<(int, int), int>();
            int Middle(int a, int b)
            {
                // Neighbouring faces name their common edge in opposite orders; sorting the pair
                // lets both find the same midpoint.
                var key = a < b ? (a, b) : (b, a);
                if (!middles.TryGetValue(key, out var m))
                {
                    points.Add(Vector3.Normalize(points[a] + points[b]));
                    middles[key] = m = points.Count - 1;
                }
                return m;
            }
            faces = [.. faces.SelectMany(f =>
            {
                var (a, b, c) = f;
                int ab = Middle(a, b), bc = Middle(b, c), ca = Middle(c, a);
                return new[] { (a, ab, ca), (b, bc, ab), (c, ca, bc), (ab, bc, ca) };
            })];
        }
        var builder = new Builder();
        // On the unit sphere a position is its own normal. Adding the points in list order keeps
        // the face indices valid.
        foreach (var p in points)
            builder.Vertex(p, p, default);
        foreach (var (a, b, c) in faces)
            builder.Triangle(a, b, c);
        return builder.Mesh($"Icosphere {level}", withUV: false);
    }

    /// <summary>Every triangle with vertices of its own and its face normal.</summary>
    public static Mesh FlatShaded(Mesh smooth)
    {
        var b = new Builder();
        var v = smooth.Vertices;
        var uv = smooth.UV;
        var t = smooth.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The source's winding decides which way the face points, and a triangle without area
            // would give a NaN normal. The source also needs a texture coordinate for each vertex
            // used.
            var n = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            int a = b.Vertex(v[t[i]], n, uv[t[i]]), c1 = b.Vertex(v[t[i + 1]], n, uv[t[i + 1]]), c2 = b.Vertex(v[t[i + 2]], n, uv[t[i + 2]]);
            b.Triangle(a, c1, c2);
        }
        var mesh = b.Mesh($"{smooth.Name} flat");
        return mesh;
    }
}
