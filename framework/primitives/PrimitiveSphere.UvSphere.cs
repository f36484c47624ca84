using System.Numerics;
using Engine;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// The latitude-longitude sphere: rows of n + 1 columns from the north pole down, longitude measured from +x toward
/// +z; the full sphere, or the sphere cut by a flat lid at its first ring below h·π, either of them optionally sliced
/// to a wedge closed by two flat caps through the axis.
/// </summary>
public partial class PrimitiveSphere
{
    static readonly Vector3 up = new(0f, 1f, 0f);

    void GenerateMeshUvSphere()
    {
        if (properties.uvSphere.hemisphere > 0f)
            GenerateMeshUvHemiSphere();
        else
            GenerateMeshUvFullSphere();
    }

    /// <summary>The point at polar angle <paramref name="theta"/> from +y and longitude <paramref name="phi"/>.</summary>
    Vector3 SpherePoint(float theta, float phi)
    {
        var r = properties.radius;
        var sinTheta = MathF.Sin(theta);
        return new Vector3(sinTheta * MathF.Cos(phi) * r, MathF.Cos(theta) * r, sinTheta * MathF.Sin(phi) * r);
    }

    /// <summary>Row <paramref name="row"/>'s first vertex, for rows of n + 1 columns.</summary>
    static int Row(int row, int n) => row * (n + 1);

    void GenerateMeshUvFullSphere()
    {
        var uv = properties.uvSphere;
        var n = uv.segments;
        var (sliced, start, end, range) = Slice(uv.sliceOn, uv.sliceFrom, uv.sliceTo);
        for (var i = 0; i <= n; i++)
        {
            var theta = FullRing(i, n);
            for (var j = 0; j <= n; j++)
                AddVertex(SpherePoint(theta, start + range / n * j));
        }
        foreach (var v in vertices)
            AddNormal(v.Normalized);
        if (properties.genTextureCoords)
            for (var i = 0; i <= n; i++)
                for (var j = 0; j <= n; j++)
                    AddUV(i == 0 ? new Vector2((j + 0.5f) / n, 1f)
                        : i == n ? new Vector2((j + 0.5f) / n, 0f)
                        : new Vector2((float)j / n, 1f - (float)i / n));
        faces.Clear();
        for (var j = 0; j < n; j++)
            faces.Add(new TriangleIndices(Row(1, n) + j + 1, Row(1, n) + j, j));
        for (var i = 1; i <= n - 2; i++)
            AddBand(Row(i, n), n);
        for (var j = 0; j < n; j++)
            faces.Add(new TriangleIndices(Row(n - 1, n) + j, Row(n - 1, n) + j + 1, Row(n, n) + j));
        if (sliced)
            AddSliceCaps(start, end, properties.radius, n - 1, k => FullRing(k, n));
    }

    static float FullRing(int i, int n) => i * Pi / n;

    void GenerateMeshUvHemiSphere()
    {
        var uv = properties.uvSphere;
        var n = uv.segments;
        var h = uv.hemisphere;
        var r = properties.radius;
        var m = CutRings();
        var (sliced, start, end, range) = Slice(uv.sliceOn, uv.sliceFrom, uv.sliceTo);
        var lid = MathF.Cos(CutRing(1, m)) * r;
        for (var j = 0; j <= n; j++)
            AddVertex(new Vector3(0f, lid, 0f));
        for (var j = 0; j <= n; j++)
            AddVertex(SpherePoint(CutRing(1, m), start + range / n * j));
        for (var k = 1; k <= m; k++)
        {
            var theta = CutRing(k, m);
            for (var j = 0; j <= n; j++)
                AddVertex(SpherePoint(theta, start + range / n * j));
        }
        for (var j = 0; j <= n; j++)
            AddVertex(new Vector3(0f, -r, 0f));
        for (var i = 0; i < vertices.Count; i++)
            AddNormal(i < 2 * (n + 1) ? up : vertices[i].Normalized);
        if (properties.genTextureCoords)
        {
            var d = MathF.Abs(h - 0.5f);
            var centre = 1f - 0.5f * MathF.Sqrt(0.25f - d * d);
            for (var j = 0; j <= n; j++)
                AddUV(new Vector2((j + 0.5f) / n, centre));
            for (var j = 0; j <= n; j++)
                AddUV(new Vector2((float)j / n, 1f));
            for (var k = 1; k <= m; k++)
                for (var j = 0; j <= n; j++)
                    AddUV(new Vector2((float)j / n, 1f - (k - 1f) / m));
            for (var j = 0; j <= n; j++)
                AddUV(new Vector2((j + 0.5f) / n, 0f));
        }
        faces.Clear();
        for (var j = 0; j < n; j++)
            faces.Add(new TriangleIndices(Row(1, n) + j + 1, Row(1, n) + j, j));
        for (var k = 1; k <= m - 1; k++)
            AddBand(Row(1 + k, n), n);
        for (var j = 0; j < n; j++)
            faces.Add(new TriangleIndices(Row(m + 1, n) + j, Row(m + 1, n) + j + 1, Row(m + 2, n) + j));
        if (sliced)
            AddSliceCaps(start, end, lid, m, k => CutRing(k, m));
    }

    /// <summary>Ring k of a cut sphere: the span below θ0 = h·π shared out evenly, so ring 1 lies one step below θ0.</summary>
    float CutRing(int k, int m)
    {
        var theta0 = properties.uvSphere.hemisphere * Pi;
        return theta0 + (Pi - theta0) * k / (m + 1);
    }

    /// <summary>The two triangles of each quad between the row starting at <paramref name="row"/> and the next.</summary>
    void AddBand(int row, int n)
    {
        var next = row + n + 1;
        for (var j = 0; j < n; j++)
        {
            faces.Add(new TriangleIndices(row + j, row + j + 1, next + j + 1));
            faces.Add(new TriangleIndices(row + j, next + j + 1, next + j));
        }
    }

    /// <summary>
    /// The two flat half-disc caps of a sliced sphere, through the axis at the start and end longitudes, from the
    /// height <paramref name="top"/> down to the south pole over the shell's <paramref name="rings"/> rings. Their
    /// texture coordinates are (0, 0), laid with or without texture coordinates on the shell.
    /// </summary>
    void AddSliceCaps(float start, float end, float top, int rings, Func<int, float> ring)
    {
        var r = properties.radius;
        var startNormal = ComputeNormal(Vector3.Zero, up, new Vector3(MathF.Cos(start), 0f, MathF.Sin(start)));
        var endNormal = ComputeNormal(Vector3.Zero, new Vector3(MathF.Cos(end), 0f, MathF.Sin(end)), up);
        var c0 = numVertices;
        void Add(Vector3 point, Vector3 normal) => AddVertex(point, normal, Vector2.Zero);
        Add(new Vector3(0f, top, 0f), startNormal);
        Add(new Vector3(0f, top, 0f), endNormal);
        for (var k = 1; k <= rings; k++)
        {
            var theta = ring(k);
            var axis = new Vector3(0f, MathF.Cos(theta) * r, 0f);
            Add(SpherePoint(theta, start), startNormal);
            Add(axis, startNormal);
            Add(SpherePoint(theta, end), endNormal);
            Add(axis, endNormal);
        }
        Add(new Vector3(0f, -r, 0f), startNormal);
        Add(new Vector3(0f, -r, 0f), endNormal);
        faces.Add(new TriangleIndices(c0 + 2, c0 + 3, c0));
        faces.Add(new TriangleIndices(c0 + 5, c0 + 4, c0 + 1));
        for (var k = 1; k < rings; k++)
        {
            var b = c0 + 2 + 4 * (k - 1);
            var next = b + 4;
            faces.Add(new TriangleIndices(b + 1, b, next + 1));
            faces.Add(new TriangleIndices(next + 1, b, next));
            faces.Add(new TriangleIndices(b + 3, next + 3, b + 2));
            faces.Add(new TriangleIndices(b + 2, next + 3, next + 2));
        }
        var last = c0 + 2 + 4 * (rings - 1);
        faces.Add(new TriangleIndices(last + 1, last, last + 4));
        faces.Add(new TriangleIndices(last + 2, last + 3, last + 5));
    }
}
