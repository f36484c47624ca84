using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;

namespace Bench.Slicing;

/// <summary>
/// One whole cut of one mesh, as a request's work does it: the two detail-mesh copies, the dissector's slice, and
/// the engine meshes of both halves.
/// </summary>
[MemoryDiagnoser]
public class SliceBenchmarks
{
    TestHost host = null!;
    Mesh mesh = null!;
    GameObject go = null!;
    Engine.Plane plane;

    [Params(SliceCases.Shape.Sphere128, SliceCases.Shape.FlatSphere128)]
    public SliceCases.Shape Shape { get; set; }

    [Params(SliceCases.Cut.Centre, SliceCases.Cut.OffCentre, SliceCases.Cut.Miss, SliceCases.Cut.Ring)]
    public SliceCases.Cut Cut { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        mesh = SliceCases.Build(Shape);
        go = new GameObject("solid");
        plane = SliceCases.PlaneFor(Cut);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public (Mesh, Mesh) Whole() => SliceCases.Whole(mesh, plane, go);
}
