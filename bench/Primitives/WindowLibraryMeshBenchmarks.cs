using BenchmarkDotNet.Attributes;
using Desktop.Rendering;
using Engine;
using Engine.Hosting;
using Raylib_cs;
using Varnholt.Feature.Procedural.Primitive;
using WindowMesh = Raylib_cs.Mesh;

namespace Bench.Primitives;

/// <summary>
/// The window library's own mesh generators beside ours at equal vertex counts. Its generators hand their mesh to the
/// GPU as they make it, so ours are timed the same way: the build, then the upload the player does, then the release
/// of the buffers on both sides. Runs in a hidden window, which needs a display (a virtual one will do). The
/// allocation column counts managed memory only; the library allocates natively.
/// </summary>
[MemoryDiagnoser]
public class WindowLibraryMeshBenchmarks
{
    TestHost host = null!;
    Action build = null!;
    MeshFilter filter = null!;
    Func<WindowMesh> generate = null!;

    /// <summary>The cone stops at 16k: asked for 250k vertices, the library's cone generator corrupts its heap.</summary>
    public static IEnumerable<string> Cases =>
    [
        .. new[] { "UvSphere", "Torus", "Cylinder", "Plane" }.SelectMany(shape => new[] { $"{shape} 1000", $"{shape} 16000", $"{shape} 250000" }),
        "Cone 1000", "Cone 16000", "Cube 24",
    ];

    [ParamsSource(nameof(Cases))]
    public string Case { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "bench");
        host = new TestHost(_ => { });
        var (kind, size) = (Case.Split(' ')[0], int.Parse(Case.Split(' ')[1]));
        PrimitiveBase shape;
        switch (kind)
        {
            case "Cone":
                var cone = new GameObject(kind).AddComponent<PrimitiveCylinder>();
                // 3n + 4 vertices.
                (cone.properties.topRadius, cone.properties.sides) = (0f, (size - 4) / 3);
                (shape, build) = (cone, cone.Initialize);
                break;
            case "Cube":
                var box = new GameObject(kind).AddComponent<PrimitiveBox>();
                (shape, build) = (box, box.Initialize);
                break;
            default:
                (shape, build) = PrimitiveBenchmarks.Create(kind, size);
                break;
        }
        build();
        filter = shape.GetComponent<MeshFilter>()!;
        var ours = shape.vertices.Count;
        generate = kind switch
        {
            "UvSphere" => Matching(ours, k => Raylib.GenMeshSphere(0.5f, k, k)),
            "Torus" => Matching(ours, k => Raylib.GenMeshTorus(0.2f, 1f, k, 32)),
            "Cylinder" => Matching(ours, k => Raylib.GenMeshCylinder(0.5f, 1f, k)),
            "Cone" => Matching(ours, k => Raylib.GenMeshCone(0.5f, 1f, k)),
            "Plane" => Matching(ours, k => Raylib.GenMeshPlane(1f, 1f, k, k)),
            _ => () => Raylib.GenMeshCube(1f, 1f, 1f),
        };
        var theirs = generate();
        Console.WriteLine($"// {Case}: ours {ours} vertices, the window library's {theirs.VertexCount}");
        Raylib.UnloadMesh(theirs);
    }

    /// <summary>The library's generator at the resolution whose vertex count comes nearest <paramref name="target"/>.</summary>
    static Func<WindowMesh> Matching(int target, Func<int, WindowMesh> generator)
    {
        int Count(int k)
        {
            var mesh = generator(k);
            var count = mesh.VertexCount;
            Raylib.UnloadMesh(mesh);
            return count;
        }
        var (low, high) = (3, 4);
        while (Count(high) < target)
            (low, high) = (high, high * 2);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (Count(middle) < target)
                low = middle;
            else
                high = middle;
        }
        var best = target - Count(low) < Count(high) - target ? low : high;
        return () => generator(best);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Raylib.CloseWindow();
    }

    [Benchmark]
    public void Ours()
    {
        build();
        new GpuMesh(filter.SharedMesh!).Dispose();
    }

    [Benchmark(Baseline = true)]
    public void WindowLibrary() => Raylib.UnloadMesh(generate());
}
