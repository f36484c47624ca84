using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Varnholt.Feature.Procedural.Primitive;

namespace Bench.Primitives;

/// <summary>
/// Build (a new mesh each time) and rebuild (the same mesh refilled) of the plane, the cylinder and the column at
/// about 1k, 16k and 250k vertices. Vertices per second and bytes per vertex follow from the mean and the
/// allocation over <see cref="VertexCount"/>; a warmed rebuild allocates only the arrays the mesh ends up with.
/// </summary>
[MemoryDiagnoser]
public class PrimitiveBenchmarks
{
    TestHost host = null!;
    PrimitiveBase shape = null!;
    Action build = null!;

    public enum Shape
    {
        Plane,
        Cylinder,
        Column,
    }

    [Params(Shape.Plane, Shape.Cylinder, Shape.Column)]
    public Shape Kind { get; set; }

    [Params(1_000, 16_000, 250_000)]
    public int Vertices { get; set; }

    /// <summary>The exact count the chosen record gives, near <see cref="Vertices"/>.</summary>
    public int VertexCount => shape.vertices.Count;

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        var go = new GameObject(Kind.ToString());
        switch (Kind)
        {
            case Shape.Plane:
                var plane = go.AddComponent<PrimitivePlane>();
                // (W + 1)² vertices.
                var segments = (int)MathF.Round(MathF.Sqrt(Vertices)) - 1;
                (plane.properties.widthSegments, plane.properties.heightSegments) = (segments, segments);
                (shape, build) = (plane, plane.Initialize);
                break;
            case Shape.Cylinder:
                var cylinder = go.AddComponent<PrimitiveCylinder>();
                // 4n + 6 vertices.
                cylinder.properties.sides = (Vertices - 6) / 4;
                (shape, build) = (cylinder, cylinder.Initialize);
                break;
            default:
                var column = go.AddComponent<PrimitiveColumn>();
                // 6n + 4 vertices.
                column.properties.sides = (Vertices - 4) / 6;
                (shape, build) = (column, column.Initialize);
                break;
        }
        build();
        Console.WriteLine($"// {Kind} of {VertexCount} vertices");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Build() => build();

    [Benchmark]
    public void Rebuild() => shape.RebuildGeometry();
}
