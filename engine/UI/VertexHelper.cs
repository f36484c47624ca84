/*
 * Gathers a mesh in two growing lists, one of corners and one of indices, three to a triangle.
 * Corners go in before the triangles that name them, because AddTriangle checks each index against
 * the corners already present. The quad methods note the corner count first and number their
 * triangles from it, so shapes can be added one after another. The result is read as spans or
 * copied out by FillMesh, and Clear empties both lists for the next build.
 */
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>The mesh a graphic fills: corners and triangles. Reused between builds, so a build of a known size allocates nothing.</summary>
public sealed class VertexHelper
{
    readonly List<UIVertex> vertices = [];
    readonly List<int> indices = [];

    public int CurrentVertCount => vertices.Count;

    public int CurrentIndexCount => indices.Count;

    /// <summary>
    /// The span looks straight into the list's storage, so no corner may be added while it is in
    /// use: growth would move the list to a new array.
    /// </summary>
    internal ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVert(UIVertex vertex) => vertices.Add(vertex);

    public void AddVert(Vector3 position, Color32 color, Vector2 uv0) => vertices.Add(new UIVertex(position, color, uv0));

    public void AddTriangle(int a, int b, int c)
    {
        var count = vertices.Count;
        // Cast to unsigned, a negative index turns huge (-1 becomes 4294967295), so one comparison
        // rejects both ends. The check comes before the first Add, so a bad triangle leaves no
        // stray indices.
        if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(a), $"Triangle ({a}, {b}, {c}) refers past the {count} vertices added.");
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds four corners in order and the two triangles 0-1-2 and 2-3-0.</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        if (quad.Length != 4)
            throw new ArgumentException("A quad has four corners.", nameof(quad));
        var first = vertices.Count;
        foreach (var vertex in quad)
            vertices.Add(vertex);
        // With 8 corners already present, the triangles are 8-9-10 and 10-11-8.
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int index) => vertex = vertices[index];

    public void SetUIVertex(UIVertex vertex, int index) => vertices[index] = vertex;

    /// <summary>Writes the corners and triangles into <paramref name="mesh"/>, replacing what it held.</summary>
    public void FillMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var positions = new Vector3[vertices.Count];
        var colors = new Color32[vertices.Count];
        var uvs = new Vector2[vertices.Count];
        for (var i = 0; i < vertices.Count; i++)
            (positions[i], colors[i], uvs[i]) = (vertices[i].Position, vertices[i].Color, vertices[i].Uv0);
        // The old triangles go first and the new ones come last, so at no step do indices stand
        // beside corners they were not made for.
        mesh.Triangles = [];
        mesh.Vertices = positions;
        mesh.Colors32 = colors;
        mesh.UV = uvs;
        mesh.Triangles = [.. indices];
    }

    /// <summary>Adds an axis-aligned quad from its lower-left and upper-right corners and texture coordinates.</summary>
    internal void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var first = vertices.Count;
        // The corners run lower-left, upper-left, upper-right, lower-right, so both triangles wind
        // the same way.
        vertices.Add(new UIVertex(new Vector3(min.X, min.Y, 0f), color, uvMin));
        vertices.Add(new UIVertex(new Vector3(min.X, max.Y, 0f), color, new Vector2(uvMin.X, uvMax.Y)));
        vertices.Add(new UIVertex(new Vector3(max.X, max.Y, 0f), color, uvMax));
        vertices.Add(new UIVertex(new Vector3(max.X, min.Y, 0f), color, new Vector2(uvMax.X, uvMin.Y)));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }
}
