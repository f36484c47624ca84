using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Varnholt.Geometry;

namespace Bench.Physics;

/// <summary>
/// Setting up a soft body's edge constraints once from its rest mesh: as first written, searching a list of the
/// constraints' own hashes, against the engine's set of 64-bit edge keys. Icospheres of levels 2 to 5.
/// </summary>
[MemoryDiagnoser]
public class ConstraintSetUpBenchmarks
{
    TestHost host = null!;
    Mesh mesh = null!;

    [Params(2, 3, 4, 5)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        mesh = IcoSphere.Create(1f, Vector3.Zero, Level);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public int ListOfHashes()
    {
        var constraints = new List<DistanceConstraint>();
        var verts = mesh.Vertices;
        var edges = new List<int>(3 * verts.Length);
        var triangles = mesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            Try(triangles[i], triangles[i + 1], verts, constraints, edges);
            Try(triangles[i + 1], triangles[i + 2], verts, constraints, edges);
            Try(triangles[i], triangles[i + 2], verts, constraints, edges);
        }
        return constraints.Count;
    }

    [Benchmark]
    public int EdgeKeySet()
    {
        var constraints = new List<DistanceConstraint>();
        Verlet.SetUpConstraints(mesh, constraints, false, 1f);
        return constraints.Count;
    }

    static void Try(int a, int b, Vector3[] verts, List<DistanceConstraint> constraints, List<int> edges)
    {
        var constraint = new DistanceConstraint(a, b, verts, false);
        var key = constraint.GetHashCode();
        if (edges.Contains(key))
            return;
        constraints.Add(constraint);
        edges.Add(key);
    }
}
