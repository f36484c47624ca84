/*
 * Makes one mesh for the chosen proxy and keeps it in two forms: on a convex MeshCollider, which
 * Reduced passes to ColliderShapes.Build, and as an array of points, which Whole turns straight
 * into a PointCloudShape. Both start from the same vertices, so their times compare for each
 * proxy. Setup must run first, as it fills both forms.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Varnholt.Geometry;

namespace Bench.Physics;

/// <summary>
/// Building the simulation's shape of a convex mesh collider from each collider slicing proxy, and from a cloud of
/// 8,036 points sampled down first, against the same cloud taken whole.
/// </summary>
[MemoryDiagnoser]
public class HullBenchmarks
{
    public enum Proxy
    {
        Box,
        Sphere,
        Capsule,
        Cloud8036,
    }

    TestHost host = null!;
    MeshCollider collider = null!;
    JVector[] cloud = [];
    readonly List<RigidBodyShape> shapes = [];

    [Params(Proxy.Box, Proxy.Sphere, Proxy.Capsule, Proxy.Cloud8036)]
    public Proxy Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        var mesh = Kind switch
        {
            Proxy.Box => Cube.Create(System.Numerics.Vector3.One, System.Numerics.Vector3.Zero),
            Proxy.Sphere => IcoSphere.Create(0.5f, System.Numerics.Vector3.Zero, 1),
            Proxy.Capsule => Capsule.Create(0.5f, 2f, 1, System.Numerics.Vector3.Zero, 12, 4),
            _ => new Mesh { Vertices = Spiral(8036) },
        };
        collider = new GameObject("hull").AddComponent<MeshCollider>();
        (collider.SharedMesh, collider.Convex) = (mesh, true);
        // Converted once here, so that Whole times the shape and not the copying of points.
        cloud = [.. mesh.Vertices.Select(v => new JVector(v.X, v.Y, v.Z))];
    }

    /// <summary>Points spread evenly over the unit sphere.</summary>
    static System.Numerics.Vector3[] Spiral(int count)
    {
        var points = new System.Numerics.Vector3[count];
        // The golden angle, about 2.4 radians, keeps successive points from lining up in columns.
        var turn = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < count; i++)
        {
            // Equal steps in height cut a sphere into bands of equal area. The half step keeps
            // points off the poles: with 8,036 points the first Y is about 0.99988 and the last
            // its negative.
            var y = 1f - 2f * (i + 0.5f) / count;
            // The radius of the sphere's circle at height Y, which puts each point at distance 1
            // from the centre.
            var r = MathF.Sqrt(1f - y * y);
            points[i] = new System.Numerics.Vector3(MathF.Cos(turn * i) * r, y, MathF.Sin(turn * i) * r);
        }
        return points;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int Reduced()
    {
        // The list is reused between calls, so it is emptied to keep earlier shapes out of the
        // count.
        shapes.Clear();
        ColliderShapes.Build(collider, System.Numerics.Matrix4x4.Identity, hull: true, shapes);
        return shapes.Count;
    }

    [Benchmark]
    public RigidBodyShape Whole() => new PointCloudShape(cloud);
}
