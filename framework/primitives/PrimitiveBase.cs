using System.Numerics;
using Engine;
using Engine.Physics;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// Base of the procedural primitives: the lists a shape's generators fill, the operations they fill them with, and
/// the build and rebuild that turn them into the object's mesh and collider. Its own build and rebuild do nothing.
/// </summary>
public class PrimitiveBase : Behaviour
{
    /// <summary>One triangle by its vertex indices; its front side is the one (v2 − v1) × (v3 − v1) points to.</summary>
    public struct TriangleIndices
    {
        public int v1;
        public int v2;
        public int v3;

        public TriangleIndices(int v1, int v2, int v3)
        {
            this.v1 = v1;
            this.v2 = v2;
            this.v3 = v3;
        }
    }

    protected const float oneOver2PI = 0.15915494f;
    protected const float twoPi = 6.2831855f;

    const float Deg2Rad = 0.017453292f;

    // Up to this many vertices the mesh keeps its default index width of 16 bits.
    const int MaxUInt16Vertices = 65535;

    public List<Vector3> vertices = [];
    protected List<Vector3> normals = [];
    protected List<Vector2> uvs = [];
    protected int numVertices;
    public List<TriangleIndices> faces = [];

    protected virtual void ClearVertices()
    {
        vertices?.Clear();
        normals?.Clear();
        uvs?.Clear();
        faces?.Clear();
        numVertices = 0;
    }

    protected virtual void BuildGeometry()
    {
    }

    public virtual void RebuildGeometry()
    {
    }

    /// <summary>The creation-time build, in play and wherever else the object is created.</summary>
    protected override void Awake() => BuildGeometry();

    protected int AddVertex(Vector3 point, Vector3 normal, Vector2 uv)
    {
        vertices.Add(point);
        normals.Add(normal);
        uvs.Add(uv);
        return numVertices++;
    }

    protected int AddVertex(Vector3 point)
    {
        vertices.Add(point);
        return numVertices++;
    }

    protected void AddNormal(Vector3 normal) => normals.Add(normal);

    protected void AddUV(Vector2 uv) => uvs.Add(uv);

    protected Vector3 GetVertex(int index) => vertices[index];

    protected void AddOffset(Vector3 offsetPosition)
    {
        for (var i = 0; i < vertices.Count; i++)
            vertices[i] += offsetPosition;
    }

    /// <summary>The unit normal of a face; a face without area (a cross product of length 0) gives zero, not NaN.</summary>
    protected Vector3 ComputeNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        var length = cross.Length();
        return length == 0f ? Vector3.Zero : new Vector3(cross.X / length, cross.Y / length, cross.Z / length);
    }

    /// <summary>
    /// Whether <paramref name="vertexCount"/> vertices and the indices of <paramref name="faceCount"/> faces, worked
    /// out in 64 bits, stay in the int range; a shape whose counts do not is left as it is, like a failed guard.
    /// </summary>
    private protected static bool Fits(long vertexCount, long faceCount) =>
        vertexCount <= int.MaxValue && faceCount * 3 <= int.MaxValue;

    /// <summary>
    /// The angular cut of the sliced shapes: active when it is on, its ends differ and they lie less than a turn apart,
    /// and then from <paramref name="from"/> to <paramref name="to"/> degrees in radians, going on past 360° when the
    /// end comes before the start; otherwise the whole turn from 0.
    /// </summary>
    private protected static (bool Active, float Start, float End, float Range) Slice(bool on, float from, float to)
    {
        if (!(on && from != to && MathF.Abs(from - to) < 360f))
            return (false, 0f, 0f, twoPi);
        float start = from * Deg2Rad, end = (from > to ? to + 360f : to) * Deg2Rad;
        return (true, start, end, end - start);
    }

    /// <summary>
    /// The two triangles of each quad of a grid of <paramref name="columns"/> by <paramref name="rows"/> quads whose
    /// (columns + 1) × (rows + 1) vertices start at <paramref name="first"/>, row by row.
    /// </summary>
    private protected void AddGridFaces(int first, int columns, int rows)
    {
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var a = first + r * (columns + 1) + c;
                var b = a + columns + 1;
                faces.Add(new TriangleIndices(a + 1, a, b + 1));
                faces.Add(new TriangleIndices(b + 1, a, b));
            }
    }

    /// <summary>The triangles of <paramref name="corners"/>, three vertex numbers each, counted from <paramref name="first"/>.</summary>
    private protected void AddTriangles(int first, ReadOnlySpan<int> corners)
    {
        for (var t = 0; t < corners.Length; t += 3)
            faces.Add(new TriangleIndices(first + corners[t], first + corners[t + 1], first + corners[t + 2]));
    }

    /// <summary>
    /// Lays fresh texture coordinates from <paramref name="fill"/> on the filter's mesh, leaving vertices, faces and
    /// colliders as they are. Without texture coordinates, without a mesh, or when the fresh ones no longer match the
    /// mesh's vertex count (its record changed shape since the last build), nothing changes.
    /// </summary>
    private protected void ReassignTextureCoords(PrimitivePropertyBase record, Action fill)
    {
        if (!record.genTextureCoords || GetComponent<MeshFilter>()?.SharedMesh is not { } mesh)
            return;
        var previous = uvs;
        uvs = [];
        fill();
        if (uvs.Count != mesh.VertexCount)
        {
            uvs = previous;
            return;
        }
        mesh.SetUVs(0, uvs);
    }

    /// <summary>Build steps 2 to 10, after the shape's guard and per-build tables.</summary>
    private protected void RunBuild(PrimitivePropertyBase record, Action generate, Action<Mesh> setCollider)
    {
        var filter = AddMeshComponents();
        var triangles = Generate(record, generate);
        var mesh = new Mesh();
        filter.SharedMesh = mesh;
        Fill(mesh, record, triangles);
        setCollider(mesh);
        mesh.RecalculateBounds();
    }

    /// <summary>
    /// Rebuild steps 2 to 10: the mesh object stays, so whatever shares it sees the new geometry. Without a mesh
    /// filter holding a mesh only the lists change.
    /// </summary>
    private protected void RunRebuild(PrimitivePropertyBase record, bool addComponents, Action generate, Action<Mesh> setCollider)
    {
        var filter = addComponents ? AddMeshComponents() : GetComponent<MeshFilter>();
        var triangles = Generate(record, generate);
        if (filter?.SharedMesh is not { } mesh)
            return;
        mesh.Clear();
        Fill(mesh, record, triangles);
        setCollider(mesh);
        mesh.RecalculateBounds();
    }

    /// <summary>The collider rule of the flat shapes: a thin box of <paramref name="size"/> round the offset.</summary>
    private protected void SetBoxColliderRule(PrimitivePropertyBase record, Vector3 size)
    {
        if (!record.controlCollider)
            return;
        if (record.enableCollider)
        {
            var box = GetComponent<BoxCollider>() ?? GameObject.AddComponent<BoxCollider>();
            box.Enabled = true;
            box.Center = record.offset;
            box.Size = size;
        }
        else if (GetComponent<BoxCollider>() is { } box)
            box.Enabled = false;
    }

    /// <summary>The collider rule of the solid shapes: a mesh collider on the mesh just filled. No collider is ever removed.</summary>
    private protected void SetMeshColliderRule(PrimitivePropertyBase record, Mesh mesh)
    {
        if (!record.controlCollider)
            return;
        if (record.enableCollider)
        {
            var collider = GetComponent<MeshCollider>() ?? GameObject.AddComponent<MeshCollider>();
            collider.Enabled = true;
            collider.SharedMesh = mesh;
        }
        else if (GetComponent<Collider>() is { } first)
            first.Enabled = false;
    }

    MeshFilter AddMeshComponents()
    {
        var filter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        if (GetComponent<MeshRenderer>() is null)
            GameObject.AddComponent<MeshRenderer>();
        return filter;
    }

    /// <summary>Steps 3 to 6: fresh lists, the shape's geometry, the offset, and the faces as one index array.</summary>
    int[] Generate(PrimitivePropertyBase record, Action generate)
    {
        ClearVertices();
        generate();
        if (!record.offset.Approximately(Vector3.Zero))
            AddOffset(record.offset);
        var triangles = new int[faces.Count * 3];
        for (var k = 0; k < faces.Count; k++)
        {
            var face = faces[k];
            triangles[3 * k] = face.v1;
            triangles[3 * k + 1] = face.v2;
            triangles[3 * k + 2] = face.v3;
        }
        return triangles;
    }

    /// <summary>Positions, normals, the first UV channel (none without texture coordinates) and the triangles, in that order.</summary>
    void Fill(Mesh mesh, PrimitivePropertyBase record, int[] triangles)
    {
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        if (record.genTextureCoords)
            mesh.SetUVs(0, uvs);
        // The mesh refuses indices past 16 bits unless it is told first.
        if (vertices.Count > MaxUInt16Vertices)
            mesh.IndexFormat = IndexFormat.UInt32;
        mesh.Triangles = triangles;
    }
}
