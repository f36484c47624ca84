using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;

namespace Bench.Primitives;

/// <summary>
/// Build (a new mesh each time) and rebuild (the same mesh refilled) of the shapes at about 1k, 16k and 250k
/// vertices, the latitude-longitude sphere up to 1M, and the icosphere over 3 to 7 passes, where the edge midpoints'
/// dictionary lookups dominate. Vertices per second and bytes per vertex follow from the mean and the allocation over
/// the vertex count that setup prints; a warmed rebuild allocates only the arrays the mesh ends up with.
/// </summary>
[MemoryDiagnoser]
public class PrimitiveBenchmarks
{
    TestHost host = null!;
    PrimitiveBase shape = null!;
    Action build = null!;

    /// <summary>A shape and its size: a vertex count to come near, or the icosphere's passes.</summary>
    public static IEnumerable<string> Cases =>
    [
        .. new[] { "Plane", "Cylinder", "Column", "Torus", "Grid", "Stair", "Spiral" }.SelectMany(shape => new[] { $"{shape} 1000", $"{shape} 16000", $"{shape} 250000" }),
        "UvSphere 1000", "UvSphere 16000", "UvSphere 250000", "UvSphere 1000000",
        "Icosphere s3", "Icosphere s4", "Icosphere s5", "Icosphere s6", "Icosphere s7",
    ];

    [ParamsSource(nameof(Cases))]
    public string Case { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        var (kind, size) = (Case.Split(' ')[0], Case.Split(' ')[1]);
        (shape, build) = Create(kind, size.StartsWith('s') ? int.Parse(size[1..]) : int.Parse(size));
        build();
        Console.WriteLine($"// {Case}: {shape.vertices.Count} vertices");
    }

    /// <summary>The record of <paramref name="kind"/> whose vertex count formula comes nearest <paramref name="size"/>.</summary>
    public static (PrimitiveBase Shape, Action Build) Create(string kind, int size)
    {
        var go = new GameObject(kind);
        switch (kind)
        {
            case "Plane":
                var plane = go.AddComponent<PrimitivePlane>();
                // (W + 1)² vertices.
                var segments = (int)MathF.Round(MathF.Sqrt(size)) - 1;
                (plane.properties.widthSegments, plane.properties.heightSegments) = (segments, segments);
                return (plane, plane.Initialize);
            case "Cylinder":
                var cylinder = go.AddComponent<PrimitiveCylinder>();
                // 4n + 6 vertices.
                cylinder.properties.sides = (size - 6) / 4;
                return (cylinder, cylinder.Initialize);
            case "Column":
                var column = go.AddComponent<PrimitiveColumn>();
                // 6n + 4 vertices.
                column.properties.sides = (size - 4) / 6;
                return (column, column.Initialize);
            case "Torus":
                var torus = go.AddComponent<PrimitiveTorus>();
                // (T + 1)(S + 1) vertices, 32 round the tube.
                (torus.properties.torusSegments, torus.properties.ringSegments) = (size / 32 - 1, 31);
                return (torus, torus.Initialize);
            case "Grid":
                var grid = go.AddComponent<PrimitiveGrid>();
                // About 24k² vertices for k columns and rows of holes in a slab.
                var holes = (int)MathF.Round(MathF.Sqrt(size / 24f));
                (grid.properties.columnCount, grid.properties.rowCount, grid.properties.borderWidth, grid.properties.borderHeight) = (holes, holes, 0.1f / holes, 0.1f / holes);
                return (grid, grid.Initialize);
            case "Stair":
                var stair = go.AddComponent<PrimitiveStair>();
                // 14 + 14n vertices.
                stair.properties.steps = (size - 14) / 14;
                return (stair, stair.Initialize);
            case "Spiral":
                var spiral = go.AddComponent<PrimitiveStair>();
                // 20n + 4 vertices.
                (spiral.properties.spiral, spiral.properties.steps, spiral.properties.rotations) = (true, (size - 4) / 20, 10f);
                return (spiral, spiral.Initialize);
            case "UvSphere":
                var uvSphere = go.AddComponent<PrimitiveSphere>();
                // (n + 1)² vertices.
                (uvSphere.properties.meshGenMethod, uvSphere.properties.uvSphere.segments) = (PrimitivePropertySphere.MeshGenMethod.UVSphere, (int)MathF.Round(MathF.Sqrt(size)) - 1);
                return (uvSphere, uvSphere.Initialize);
            default:
                var icosphere = go.AddComponent<PrimitiveSphere>();
                icosphere.properties.icosphere.subdivisions = size;
                return (icosphere, icosphere.Initialize);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Build() => build();

    [Benchmark]
    public void Rebuild() => shape.RebuildGeometry();
}
