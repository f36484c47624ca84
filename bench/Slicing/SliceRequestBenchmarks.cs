using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Varnholt.Geometry;

namespace Bench.Slicing;

/// <summary>
/// What a request costs the main thread, on the 128-segment sphere cut through the centre: a synchronous request
/// does everything inside <c>Slice</c>; an asynchronous one pays for the copies when asked and for building and
/// assigning the halves' meshes (and the copy of the object) in the frame that applies it.
/// </summary>
[MemoryDiagnoser]
public class SliceRequestBenchmarks
{
    sealed class Piece : SliceableObject
    {
        [NonSerialized] public Action<object>? HeldMethod;
        [NonSerialized] public object? HeldRequest;

        protected override void OnSliceFinished(SlicedResult result)
        {
        }

        protected override void StartWorker(Action<object> method, object obj) => (HeldMethod, HeldRequest) = (method, obj);

        public void RunHeld() => HeldMethod!(HeldRequest!);
    }

    TestHost host = null!;
    Mesh mesh = null!;
    Material material = null!;
    Piece piece = null!;
    readonly Engine.Plane plane = SliceCases.PlaneFor(SliceCases.Cut.Centre);

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        mesh = SliceCases.Build(SliceCases.Shape.Sphere128);
        material = new Material(Shader.Find("Lit")!);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup(Targets = [nameof(Synchronous), nameof(AsynchronousRequest)])]
    public void NewPiece() => piece = MakePiece();

    /// <summary>A piece whose asynchronous request has been worked, waiting for the frame that applies it.</summary>
    [IterationSetup(Target = nameof(AsynchronousApplyFrame))]
    public void WorkedRequest()
    {
        piece = MakePiece();
        piece.Asynchronously = true;
        piece.Slice(plane, null);
        piece.RunHeld();
    }

    /// <summary>Objects made by an iteration go at the end of a frame.</summary>
    [IterationCleanup]
    public void DropObjects()
    {
        Engine.Object.Destroy(piece.GameObject);
        host.Step();
    }

    [Benchmark, InvocationCount(1)]
    public void Synchronous() => piece.Slice(plane, null);

    [Benchmark, InvocationCount(1)]
    public void AsynchronousRequest()
    {
        piece.Asynchronously = true;
        piece.Slice(plane, null);
    }

    [Benchmark, InvocationCount(1)]
    public void AsynchronousApplyFrame() => host.Step();

    Piece MakePiece()
    {
        var go = new GameObject("Sphere");
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        var made = go.AddComponent<Piece>();
        made.MaterialSection = material;
        return made;
    }
}
