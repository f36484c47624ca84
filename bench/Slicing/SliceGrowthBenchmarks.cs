using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using TestSupport;

namespace Bench.Slicing;

/// <summary>A whole cut through the centre of icospheres of levels 3 to 7 (1,280 to 327,680 triangles), for the growth exponent.</summary>
[MemoryDiagnoser]
public class SliceGrowthBenchmarks
{
    TestHost host = null!;
    Mesh mesh = null!;
    GameObject go = null!;
    readonly Engine.Plane plane = SliceCases.PlaneFor(SliceCases.Cut.Centre);

    [Params(3, 4, 5, 6, 7)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        mesh = Solids.Icosphere(Level);
        go = new GameObject("solid");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public (Mesh, Mesh) Whole() => SliceCases.Whole(mesh, plane, go);
}
