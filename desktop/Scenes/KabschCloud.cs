using Engine;
using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>
/// Two clouds of points: a fixed reference (white) and a copy thrown off by a random turn, shift, scale and jitter
/// (orange). Every two seconds the copy is thrown off anew, shown for a second, then glides onto the pose the solver
/// finds for it and stays there.
/// </summary>
public sealed class KabschCloud : Behaviour
{
    const int Count = 60;
    const float Thrown = 1f;
    const float Gliding = 0.5f;
    const float Cycle = 2f;
    const float Dot = 0.06f;

    readonly Kabsch solver = new();
    readonly System.Random random = new(3);
    Vector4[] reference = [];
    Vector3[] input = [];
    Matrix4x4 solved = Matrix4x4.Identity;
    float since = Cycle;
    Mesh? referenceMesh;
    Mesh? inputMesh;

    public Material? ReferenceMaterial;
    public Material? InputMaterial;

    protected internal override void Start()
    {
        reference = new Vector4[Count];
        for (var i = 0; i < Count; i++)
        {
            // A twisted band, so that every turn of it looks different.
            var t = i / (float)Count * MathF.Tau;
            reference[i] = new Vector4(MathF.Cos(t) * 1.4f, MathF.Sin(2f * t) * 0.6f, MathF.Sin(t) * 0.9f, 1f);
        }
        referenceMesh = Show("Reference", ReferenceMaterial);
        inputMesh = Show("Input", InputMaterial);
        Dots(referenceMesh, [.. reference.Select(r => new Vector3(r.X, r.Y, r.Z))]);
    }

    protected internal override void Update()
    {
        since += Time.DeltaTime;
        if (since >= Cycle)
            Throw();
        var blend = Math.Clamp((since - Thrown) / Gliding, 0f, 1f);
        var shown = new Vector3[Count];
        for (var i = 0; i < Count; i++)
            shown[i] = Vector3.Lerp(input[i], Vector3.Transform(input[i], solved), blend);
        Dots(inputMesh!, shown);
    }

    void Throw()
    {
        since = 0f;
        var axis = Vector3.Normalize(new Vector3(Next(), Next(), Next()));
        var turn = Quaternion.CreateFromAxisAngle(axis, Next() * 1.5f);
        var shift = new Vector3(Next() * 1.2f, Next() * 1.5f, Next());
        var scale = 0.6f + random.NextSingle() * 0.8f;
        input = [.. reference.Select(r => Vector3.Transform(new Vector3(r.X, r.Y, r.Z) * scale, turn) + shift
            + new Vector3(Next(), Next(), Next()) * 0.05f)];
        solved = solver.Compute(input, reference, solveRotation: true, solveScale: true);
    }

    float Next() => random.NextSingle() * 2f - 1f;

    Mesh Show(string name, Material? material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        var mesh = new Mesh();
        mesh.MarkDynamic();
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return mesh;
    }

    /// <summary>A small square facing the camera at each point.</summary>
    static void Dots(Mesh mesh, Vector3[] points)
    {
        var vertices = new Vector3[points.Length * 4];
        var triangles = new int[points.Length * 6];
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            vertices[i * 4] = p + new Vector3(-Dot, -Dot, 0f);
            vertices[i * 4 + 1] = p + new Vector3(-Dot, Dot, 0f);
            vertices[i * 4 + 2] = p + new Vector3(Dot, Dot, 0f);
            vertices[i * 4 + 3] = p + new Vector3(Dot, -Dot, 0f);
            int[] quad = [i * 4, i * 4 + 1, i * 4 + 2, i * 4 + 2, i * 4 + 3, i * 4];
            quad.CopyTo(triangles, i * 6);
        }
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Triangles = triangles;
    }
}
