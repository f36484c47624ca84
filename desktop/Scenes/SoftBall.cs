using Engine;
using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>
/// A soft ball on Verlet steps: its icosphere's vertices fall, its edges keep their lengths as distance constraints,
/// its volume is pumped back up each frame, and the floor holds the vertices up.
/// </summary>
public sealed class SoftBall : Behaviour
{
    const int Iterations = 12;

    public float Radius = 0.8f;
    public float FloorHeight;
    public Vector3 Drift = new(0.01f, 0f, 0f);

    Mesh? mesh;
    Vector3[] current = [];
    Vector3[] previous = [];
    Vector3[] normals = [];
    Vector4[] displacements = [];
    (int X, int Y, int Z)[] triangles = [];
    DistanceConstraint[] constraints = [];
    float volume;
    float area;

    protected internal override void Start()
    {
        mesh = IcoSphere.Create(Radius, Vector3.Zero, 2);
        mesh.MarkDynamic();
        var list = new List<DistanceConstraint>();
        Verlet.SetUpConstraints(mesh, list, true, 1f);
        constraints = [.. list];
        var t = mesh.Triangles;
        triangles = new (int, int, int)[t.Length / 3];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = (t[i * 3], t[i * 3 + 1], t[i * 3 + 2]);
        current = mesh.Vertices;
        for (var i = 0; i < current.Length; i++)
            current[i] = Transform.TransformPoint(current[i]);
        previous = [.. current.Select(p => p - Drift)];
        normals = new Vector3[current.Length];
        displacements = new Vector4[current.Length];
        volume = VolumeMesh.ComputeVolume(current, triangles);
        area = Verlet.SurfaceAreaOfMesh(current, triangles);
        Transform.Position = Vector3.Zero;
        GetComponent<MeshFilter>()!.SharedMesh = mesh;
    }

    protected internal override void Update()
    {
        if (mesh is null)
            return;
        Verlet.Compute(current, previous, new Vector3(0f, -9.81f, 0f), Time.DeltaTime, Time.DeltaTime);
        Ground();
        Verlet.ResolveDistanceConstraints(constraints, current, displacements, Iterations);
        Verlet.SetVolume(volume, current, normals, triangles, area, false, false, false);
        Ground();
        mesh.Vertices = current;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }

    /// <summary>No vertex goes below the floor; one that touches it loses its sideways motion to friction.</summary>
    void Ground()
    {
        for (var i = 0; i < current.Length; i++)
        {
            if (current[i].Y >= FloorHeight)
                continue;
            current[i].Y = FloorHeight;
            previous[i] = new Vector3(current[i].X, previous[i].Y, current[i].Z);
        }
    }
}
