using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Bench.Physics;

/// <summary>
/// Fixed steps of fragment-sized boxes (0.1 to 0.3 on a side) dropped in a heap on a floor: through the engine's
/// bodies and colliders, and as plain boxes in a bare simulation beside it, so the layer's own cost shows. Each
/// invocation is the 50 steps after the drop, while the heap is still moving.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    const int Steps = 50;

    TestHost host = null!;
    JWorld? bare;

    [Params(10, 100, 1000)]
    public int Fragments { get; set; }

    [IterationSetup(Target = nameof(EngineStep))]
    public void EngineHeap()
    {
        host = new TestHost(_ => { });
        host.FrameStep = Time.FixedDeltaTime;
        var floor = new GameObject("floor");
        floor.Transform.Position = new System.Numerics.Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(40f, 1f, 40f);
        foreach (var (position, size) in Heap())
        {
            var box = new GameObject("fragment");
            box.Transform.Position = position;
            box.AddComponent<BoxCollider>().Size = size;
            box.AddComponent<Rigidbody>();
        }
        host.Step(2);
    }

    [IterationCleanup(Target = nameof(EngineStep))]
    public void EngineDone() => host.Dispose();

    [IterationSetup(Target = nameof(PlainBoxes))]
    public void BareHeap()
    {
        bare = new JWorld { Gravity = new JVector(0f, -9.81f, 0f) };
        var floor = bare.CreateRigidBody();
        floor.AddShape(new BoxShape(40f, 1f, 40f));
        floor.Position = new JVector(0f, -0.5f, 0f);
        floor.MotionType = MotionType.Static;
        foreach (var (position, size) in Heap())
        {
            var body = bare.CreateRigidBody();
            body.AddShape(new BoxShape(size.X, size.Y, size.Z));
            body.Position = new JVector(position.X, position.Y, position.Z);
        }
        bare.Step(Time.FixedDeltaTime, multiThread: false);
    }

    [IterationCleanup(Target = nameof(PlainBoxes))]
    public void BareDone() => bare?.Dispose();

    [Benchmark(OperationsPerInvoke = Steps)]
    public void EngineStep() => host.Step(Steps);

    [Benchmark(OperationsPerInvoke = Steps)]
    public void PlainBoxes()
    {
        for (var i = 0; i < Steps; i++)
            bare!.Step(Time.FixedDeltaTime, multiThread: false);
    }

    /// <summary>Boxes on a grid ten wide, a little apart, in layers from a metre up; the same heap every time.</summary>
    IEnumerable<(System.Numerics.Vector3 Position, System.Numerics.Vector3 Size)> Heap()
    {
        var random = new System.Random(7);
        for (var i = 0; i < Fragments; i++)
        {
            var (x, z, layer) = (i % 10, i / 10 % 10, i / 100);
            var size = new System.Numerics.Vector3(0.1f + random.NextSingle() * 0.2f, 0.1f + random.NextSingle() * 0.2f, 0.1f + random.NextSingle() * 0.2f);
            yield return (new System.Numerics.Vector3((x - 4.5f) * 0.4f, 1f + layer * 0.4f, (z - 4.5f) * 0.4f), size);
        }
    }
}
