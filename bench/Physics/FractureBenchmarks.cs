using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using TestSupport;
using Varnholt.Core;
using Varnholt.Geometry.Fracture;

namespace Bench.Physics;

/// <summary>
/// Shattering a UV sphere of 50 segments (4,900 triangles, radius 1.5) with the default tuning: every fragment built
/// in one go, and the frames the routine spreads them over at the 16 ms slice.
/// </summary>
[MemoryDiagnoser]
public class FractureBenchmarks
{
    sealed class Host : ObjectDomain, IFracture
    {
        public FractureData fractureData = new();

        public FractureData FractureData => fractureData;
    }

    sealed class HostModule : BareModule<Host>;

    TestHost host = null!;
    Mesh sphere = null!;
    Material material = null!;
    HostModule module = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => new GameObject("Boot").AddComponent<VBehaviour>());
        sphere = Solids.UvSphere(50, 1.5f);
        material = new Material(Shader.Find("Lit")!);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup(Target = nameof(AllFragments))]
    public void Untimed() => module = Target(timeOutMs: 0);

    [IterationSetup(Target = nameof(FramesAt16Ms))]
    public void Sliced() => module = Target(timeOutMs: 16);

    [IterationCleanup]
    public void Clear() => host.Step(3);

    /// <summary>Every fragment inside the one call, as a slice limit of 0 does it.</summary>
    [Benchmark]
    public int AllFragments()
    {
        module.Domain.Gear<IGShatter>()!.Shatter();
        return module.Domain.fractureData.fractureResult!.goFragments.Count;
    }

    /// <summary>The whole shatter at the default slice, frame after frame; answers the frames it took.</summary>
    [Benchmark]
    public int FramesAt16Ms()
    {
        module.Domain.Gear<IGShatter>()!.Shatter();
        var frames = 0;
        while (module.Domain.fractureData.fractureResult is null)
        {
            host.Step();
            frames++;
        }
        return frames;
    }

    HostModule Target(int timeOutMs)
    {
        var target = new GameObject("sphere");
        target.AddComponent<MeshFilter>().SharedMesh = sphere;
        target.AddComponent<MeshRenderer>().SharedMaterial = material;
        var made = new GameObject("shatterer").AddComponent<HostModule>();
        made.Domain.fractureData.trFracture = target.Transform;
        made.Domain.fractureData.sharedData = new FractureSharedData { timeOutMs = timeOutMs };
        made.Domain.AddGear<GFracture>();
        return made;
    }
}
